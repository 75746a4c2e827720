namespace Kelto.Advertising;

/// <summary>An interstitial has loaded and can be shown.</summary>
public sealed class InterstitialReadyMessage
{
    public static readonly InterstitialReadyMessage Instance = new();

    public override string ToString() => nameof(InterstitialReadyMessage);
}
