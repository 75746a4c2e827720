using Kelto.Advertising;

namespace Product;

/// <summary>A video for the completed arena's reward: watched, it claims the reward; failed, the popup is told.</summary>
public sealed class RequestShowRewardedVideoForArenaRewardMessage(string placement) : RequestShowRewardedVideoMessage(placement)
{
    public override object GenerateSuccessResponseMessage() => new RequestClaimArenaRewardMessage();

    public override object GenerateFailedResponseMessage() => new ArenaRewardRewardedVideoFailedMessage();
}
