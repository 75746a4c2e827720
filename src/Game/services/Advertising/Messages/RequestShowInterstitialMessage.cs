namespace Kelto.Advertising;

/// <summary>Shows an interstitial at the placement, with no pacing check of its own.</summary>
public sealed class RequestShowInterstitialMessage(string placement)
{
    public string Placement { get; } = placement;

    public override string ToString() => nameof(RequestShowInterstitialMessage) + "(" + Placement + ")";
}
