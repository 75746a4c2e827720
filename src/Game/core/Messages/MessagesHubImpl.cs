using System.Buffers;
using Kelto.Messages;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// A message hub. Dispatch delivers by the message's exact class (never a base class or interface), at once and
/// re-entrantly: first to the type's subscribers in subscription order, then to its one-time handlers (removed
/// before they run), then to the subscribers to every message. Each list is walked on its own copy, so handlers
/// may subscribe, unsubscribe and dispatch freely: what they change takes effect from the next dispatch.
/// A <see cref="CompoundMessage"/> is never delivered itself; its parts are dispatched in order.
/// </summary>
public class MessagesHubImpl : IMessagesHub, IMessageHandler
{
    private readonly Dictionary<Type, List<IMessageHandler?>> subscribers = new();
    private readonly Dictionary<Type, List<OneTimeHandler>> oneTimeHandlers = new();
    private readonly List<IMessageHandler?> globalSubscribers = new();
    private IMessagesHub? parentHub;
    private IMessageHandler? parentHubHandler;

    public void Subscribe(Type messageType, IMessageHandler subscriber)
    {
        if (!subscribers.TryGetValue(messageType, out var list))
        {
            list = new List<IMessageHandler?>();
            subscribers.Add(messageType, list);
        }
        if (!list.Contains(subscriber))
        {
            if (DebugLog.ShouldLog(LogTag.Messages)) DebugLog.Log(LogTag.Messages, $"Subscribed {subscriber} to {messageType}");
            list.Add(subscriber);
        }
        SubscribeParent(messageType);
    }

    public void Subscribe<T>(IMessageHandler subscriber) => Subscribe(typeof(T), subscriber);

    /// <summary>The callback runs at the next dispatch of the type and is then forgotten; twice subscribed, it runs twice.</summary>
    public void SubscribeOnce(Type messageType, OnMessageCallback callback, string contextName)
    {
        if (!oneTimeHandlers.TryGetValue(messageType, out var list))
        {
            list = new List<OneTimeHandler>();
            oneTimeHandlers.Add(messageType, list);
        }
        if (DebugLog.ShouldLog(LogTag.Messages)) DebugLog.Log(LogTag.Messages, $"Subscribed callback {callback} from {contextName} once to {messageType}");
        list.Add(new OneTimeHandler(callback, contextName));
        SubscribeParent(messageType);
    }

    public void SubscribeOnce<T>(OnMessageCallback callback, string contextName) => SubscribeOnce(typeof(T), callback, contextName);

    /// <summary>Removes the subscriber's first occurrence; the parent hub keeps its subscription.</summary>
    public void Unsubscribe(Type messageType, IMessageHandler subscriber)
    {
        if (!subscribers.TryGetValue(messageType, out var list) || !list.Remove(subscriber)) return;
        if (DebugLog.ShouldLog(LogTag.Messages)) DebugLog.Log(LogTag.Messages, $"Unsubscribed {subscriber} from {messageType}");
    }

    public void Unsubscribe<T>(IMessageHandler subscriber) => Unsubscribe(typeof(T), subscriber);

    /// <summary>No duplicate test: added twice, the subscriber sees every message twice.</summary>
    public void SubscribeGlobalSubscriber(IMessageHandler subscriber) => globalSubscribers.Add(subscriber);

    public void UnsubscribeGlobalSubscriber(IMessageHandler subscriber) => globalSubscribers.Remove(subscriber);

    /// <summary>From now on every type subscribed here is also subscribed on the parent, with the given handler.</summary>
    public void AutoSubscribeToParentHub(IMessagesHub parentHub, IMessageHandler messageHandler)
    {
        this.parentHub = parentHub;
        parentHubHandler = messageHandler;
    }

    public void OnMessage(object message) => Dispatch(message);

    public void DispatchAll(IMessageGenerator[] generators)
    {
        foreach (var generator in generators) Dispatch(generator.New());
    }

    public void Dispatch(object message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var type = message.GetType();
        if (type == typeof(CompoundMessage))
        {
            foreach (var part in ((CompoundMessage)message).Messages) Dispatch(part);
            return;
        }

        if (subscribers.TryGetValue(type, out var list))
        {
            if (DebugLog.ShouldLog(LogTag.Messages)) DebugLog.Log(LogTag.Messages, $"{this} Have {list.Count} subscribers to {message}");
            Deliver(list, message);
        }
        else if (DebugLog.ShouldLog(LogTag.Messages))
        {
            DebugLog.Log(LogTag.Messages, $"{this} No subscribers to {message}");
        }

        if (oneTimeHandlers.TryGetValue(type, out var once) && once.Count > 0) RunOneTimeHandlers(once, message);

        Deliver(globalSubscribers, message);
    }

    private void RunOneTimeHandlers(List<OneTimeHandler> stored, object message)
    {
        var count = stored.Count;
        var copy = ArrayPool<OneTimeHandler>.Shared.Rent(count);
        stored.CopyTo(copy);
        stored.Clear();
        try
        {
            if (DebugLog.ShouldLog(LogTag.Messages)) DebugLog.Log(LogTag.Messages, $"{this} Have {count} one time handlers to {message}");
            for (var i = 0; i < count; i++)
            {
                var handler = copy[i];
                try
                {
                    handler.Callback(message);
                }
                catch (Exception)
                {
                    DebugLog.LogError($"Exception while handling message {message} by " + handler.ContextName);
                    throw;
                }
                if (stored.Count > 0)
                {
                    DebugLog.LogWarning($"Handler {handler.ContextName} subscribed to currently handled message {message}. This is most likely a bug");
                }
            }
        }
        finally
        {
            ArrayPool<OneTimeHandler>.Shared.Return(copy, clearArray: true);
        }
    }

    private void Deliver(List<IMessageHandler?> list, object message)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!IsDead(list[i])) continue;
            list.RemoveAt(i);
            if (DebugLog.ShouldLog(LogTag.Messages)) DebugLog.Log(LogTag.Messages, $"{this} Removed dead subscriber at #{i} to {message}");
        }

        var count = list.Count;
        if (count == 0) return;
        var copy = ArrayPool<IMessageHandler?>.Shared.Rent(count);
        list.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++) copy[i]!.OnMessage(message);
        }
        finally
        {
            ArrayPool<IMessageHandler?>.Shared.Return(copy, clearArray: true);
        }
    }

    // A destroyed component is as gone as a missing one: a subscriber that forgot to unsubscribe is pruned, not called.
    private static bool IsDead(IMessageHandler? handler) => handler is null or Component { IsDestroyed: true };

    private void SubscribeParent(Type messageType)
    {
        if (parentHubHandler is not null) parentHub!.Subscribe(messageType, parentHubHandler);
    }

    private readonly record struct OneTimeHandler(OnMessageCallback Callback, string ContextName);
}
