namespace Product;

/// <summary>Flips the saved no-ads flags; sent by the ads cheat panel's no-ads button.</summary>
public sealed class RequestToggleNoAdsMessage
{
    public static readonly RequestToggleNoAdsMessage Instance = new();

    public override string ToString() => nameof(RequestToggleNoAdsMessage);
}
