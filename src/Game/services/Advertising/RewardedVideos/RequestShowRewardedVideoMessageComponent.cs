namespace Kelto.Advertising;

/// <summary>The scene-component form of <see cref="RequestShowRewardedVideoMessageGenerator"/>.</summary>
public abstract class RequestShowRewardedVideoMessageComponent : MessageGeneratorComponent
{
    public string placement = "";
}
