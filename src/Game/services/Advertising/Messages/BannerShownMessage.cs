namespace Kelto.Advertising;

/// <summary>The banner is on screen.</summary>
public sealed class BannerShownMessage
{
    public static readonly BannerShownMessage Instance = new();

    public override string ToString() => nameof(BannerShownMessage);
}
