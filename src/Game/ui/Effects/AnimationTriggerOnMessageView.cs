using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>
/// Sets an animator trigger for each listed message that refreshes its node (and, with <see cref="alsoShowOnMessage"/>,
/// that shows it). For a message type listed twice the first pair's trigger is used.
/// </summary>
public sealed class AnimationTriggerOnMessageView : UIViewEmptyBase, IShowUIMessagesSubscriber, IRefreshUIMessagesSubscriber
{
    [Required] public Animator? animatorComponent;
    public bool alsoShowOnMessage;
    public MessageTriggerPair[] messageTriggers = [];

    private readonly Dictionary<Type, int> _messageTriggers = [];

    protected override void OnCreate()
    {
        foreach (var pair in messageTriggers)
        {
            if (pair.message is not null) _messageTriggers.TryAdd(pair.message.GetMessageType(), Animator.StringToHash(pair.trigger));
        }
    }

    public void SubscribeToShowMessages(UIController controller)
    {
        if (!alsoShowOnMessage) return;
        foreach (var type in _messageTriggers.Keys) controller.SubscribeToShowMessage(type);
    }

    public void SubscribeToRefreshMessages(UIController controller)
    {
        foreach (var type in _messageTriggers.Keys) controller.SubscribeToRefreshMessage(type);
    }

    public override void Show(object? message) => Refresh(message);

    public override void Refresh(object? message)
    {
        if (message is not null && _messageTriggers.TryGetValue(message.GetType(), out var trigger)) animatorComponent!.SetTrigger(trigger);
    }
}
