namespace Kelto.Advertising;

/// <summary>The rewarded video could not be shown; the placement is the one last asked for.</summary>
public sealed class RewardedVideoFailedMessage(string? placement) : RewardedVideoMessageBase(placement);
