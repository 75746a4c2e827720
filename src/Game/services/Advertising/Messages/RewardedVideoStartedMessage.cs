namespace Kelto.Advertising;

/// <summary>A rewarded video opened; the placement is the one last asked for.</summary>
public sealed class RewardedVideoStartedMessage(string? placement) : RewardedVideoMessageBase(placement);
