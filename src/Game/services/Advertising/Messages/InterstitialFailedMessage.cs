namespace Kelto.Advertising;

/// <summary>The interstitial of the placement could not be shown.</summary>
public sealed class InterstitialFailedMessage(string? placement) : RewardedVideoMessageBase(placement);
