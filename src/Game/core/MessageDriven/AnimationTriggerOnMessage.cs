using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto;

/// <summary>
/// Fires an animator trigger when a chosen message type is dispatched; of two pairs naming the same type, the first
/// keeps its trigger. Messages reaching it once it or its animator is destroyed change nothing.
/// </summary>
public sealed class AnimationTriggerOnMessage : KeltoBehaviour, IMessageHandler
{
    [Required] public Animator? animatorComponent;
    public List<MessageTriggerPair> messageTriggers = [];

    private readonly Dictionary<Type, int> _messageTriggers = new();

    protected override void OnCreate()
    {
        for (var i = 0; i < messageTriggers.Count; i++)
        {
            var pair = messageTriggers[i];
            var predicate = pair.message ?? throw new InvalidOperationException(
                $"{SceneObject.PathInHierarchy(5)} (AnimationTriggerOnMessage): pair #{i} names no message type");
            var type = predicate.GetMessageType();
            if (!_messageTriggers.TryAdd(type, Animator.StringToHash(pair.trigger))) continue;
            GlobalMessagesHub.Instance.Subscribe(type, this);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var type in _messageTriggers.Keys) GlobalMessagesHub.Instance.Unsubscribe(type, this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        if (IsDestroyed || animatorComponent is not { IsDestroyed: false } animator) return;
        if (_messageTriggers.TryGetValue(message.GetType(), out var trigger)) animator.SetTrigger(trigger);
    }

    [Serializable]
    public sealed class MessageTriggerPair
    {
        public IMessagePredicate? message;
        public string trigger = "";
    }
}
