/*
 * Carries no data, so a receiver such as BannerView goes by type alone.
 */
namespace Kelto.Advertising;

/// <summary>Hides the banner.</summary>
public sealed class RequestHideBannerMessage
{
    public static readonly RequestHideBannerMessage Instance = new();

    public override string ToString() => nameof(RequestHideBannerMessage);
}
