namespace Kelto.Advertising;

/// <summary>The requested video closed and no reward came in time; the placement is the request's.</summary>
public sealed class RewardedVideoSkippedMessage(string? placement) : RewardedVideoMessageBase(placement);
