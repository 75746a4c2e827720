namespace Kelto.Advertising;

/// <summary>A rewarded video granted its reward; the placement is the name the ad SDK reports, which may differ from the one asked for.</summary>
public sealed class WatchedRewardedVideoMessage(string? placement) : RewardedVideoMessageBase(placement);
