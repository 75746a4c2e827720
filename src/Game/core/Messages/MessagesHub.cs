using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// A hub owned by a scene object (a UI node's), living and dying with it. It logs each subscribe, subscribe-once,
/// unsubscribe and dispatch under the messages tag, starting with the object's path.
/// </summary>
public sealed class MessagesHub : Component, IMessagesHub, IMessageHandler
{
    private const int PathLevels = 5;

    private readonly MessagesHubImpl impl = new();

    public void Subscribe(Type messageType, IMessageHandler subscriber)
    {
        Log(": Subscribe " + subscriber + " to " + messageType, subscriber);
        impl.Subscribe(messageType, subscriber);
    }

    public void Subscribe<T>(IMessageHandler subscriber) => Subscribe(typeof(T), subscriber);

    public void SubscribeOnce(Type messageType, OnMessageCallback callback, string contextName)
    {
        Log(": SubscribeOnce " + callback + " to " + messageType, null);
        impl.SubscribeOnce(messageType, callback, contextName);
    }

    public void SubscribeOnce<T>(OnMessageCallback callback, string contextName) => SubscribeOnce(typeof(T), callback, contextName);

    public void Unsubscribe(Type messageType, IMessageHandler subscriber)
    {
        Log(": Unsubscribe " + subscriber + " from " + messageType, subscriber);
        impl.Unsubscribe(messageType, subscriber);
    }

    public void Unsubscribe<T>(IMessageHandler subscriber) => Unsubscribe(typeof(T), subscriber);

    public void SubscribeGlobalSubscriber(IMessageHandler subscriber) => impl.SubscribeGlobalSubscriber(subscriber);

    public void UnsubscribeGlobalSubscriber(IMessageHandler subscriber) => impl.UnsubscribeGlobalSubscriber(subscriber);

    public void Dispatch(object message)
    {
        Log(" Dispatch " + message, this);
        impl.Dispatch(message);
    }

    public void AutoSubscribeToParentHub(IMessagesHub parentHub, IMessageHandler messageHandler) =>
        impl.AutoSubscribeToParentHub(parentHub, messageHandler);

    /// <summary>How a parent node forwards a message down the tree: dispatched without a log line.</summary>
    public void OnMessage(object message) => impl.Dispatch(message);

    private void Log(string what, object? context)
    {
        if (!DebugLog.ShouldLog(LogTag.Messages)) return;
        DebugLog.Log(LogTag.Messages, Transform.PathInHierarchy(PathLevels) + what, (context as Component)?.SceneObject);
    }
}
