namespace Kelto.Advertising;

/// <summary>
/// Asks for a rewarded video at the placement. Each kind of reward has its own request type, which builds the reply
/// the rewarded-video flow sends when the video has rewarded and the one it sends when the video failed or was
/// closed without reward; a request that cannot be shown gets neither.
/// </summary>
public abstract class RequestShowRewardedVideoMessage(string placement) : RewardedVideoMessageBase(placement), IRequestMessage, IFailableRequestMessage
{
    public abstract object GenerateSuccessResponseMessage();

    public abstract object GenerateFailedResponseMessage();
}
