using Kelto.Advertising;
using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Lets a view react to messages of type <typeparamref name="T"/> only for the video of its own placement; every other message passes.</summary>
public abstract class RewardedVideoMessageFilter<T> : Component, IMessagesFilter where T : RewardedVideoMessageBase
{
    public string placement = "";

    public bool ShouldHandleMessage(object message) => message is not T video || video.Placement == placement;
}
