/*
 * Each New call builds a fresh load request from bannerPosition's current value.
 */
namespace Kelto.Advertising;

public sealed class RequestLoadBannerMessageGenerator : MessageGeneratorBase
{
    public BannerPosition bannerPosition;

    public override object New() => new RequestLoadBannerMessage(bannerPosition);
}
