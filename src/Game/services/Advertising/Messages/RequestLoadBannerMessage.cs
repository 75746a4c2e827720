namespace Kelto.Advertising;

/// <summary>Loads the banner again, at the edge given.</summary>
public sealed class RequestLoadBannerMessage(BannerPosition bannerPosition)
{
    public BannerPosition BannerPosition { get; } = bannerPosition;

    public override string ToString() => nameof(RequestLoadBannerMessage) + "(" + BannerPosition + ")";
}
