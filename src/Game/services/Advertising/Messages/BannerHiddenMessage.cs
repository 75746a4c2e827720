namespace Kelto.Advertising;

/// <summary>The banner is off screen.</summary>
public sealed class BannerHiddenMessage
{
    public static readonly BannerHiddenMessage Instance = new();

    public override string ToString() => nameof(BannerHiddenMessage);
}
