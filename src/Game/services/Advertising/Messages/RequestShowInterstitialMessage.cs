namespace Kelto.Advertising;

/// <summary>Shows an interstitial at the placement, with no pacing check of its own.</summary>
public sealed class RequestShowInterstitialMessage(string placement) : InterstitialMessageBase(placement);
