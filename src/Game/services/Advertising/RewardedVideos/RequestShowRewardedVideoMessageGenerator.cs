namespace Kelto.Advertising;

/// <summary>Base of the generator assets of the rewarded-video requests: each makes its request with this placement.</summary>
public abstract class RequestShowRewardedVideoMessageGenerator : MessageGeneratorBase
{
    public string placement = "";
}
