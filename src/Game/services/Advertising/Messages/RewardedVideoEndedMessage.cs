namespace Kelto.Advertising;

/// <summary>The rewarded video on screen closed; the placement is the one last asked for.</summary>
public sealed class RewardedVideoEndedMessage(string? placement) : RewardedVideoMessageBase(placement);
