namespace Kelto.Advertising;

/// <summary>The requested video granted its reward and has closed; the placement is the request's.</summary>
public sealed class RewardedVideoFinishedAndClosedMessage(string? placement) : RewardedVideoMessageBase(placement);
