namespace Kelto.Advertising;

/// <summary>The interstitial of the placement was shown and closed.</summary>
public sealed class InterstitialClosedMessage(string? placement) : RewardedVideoMessageBase(placement);
