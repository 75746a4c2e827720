namespace Kelto;

/// <summary>Delivers messages by their exact run-time class, synchronously; the generic forms use T as the type.</summary>
public interface IMessagesHub
{
    void Subscribe(Type messageType, IMessageHandler subscriber);
    void Subscribe<T>(IMessageHandler subscriber);
    void SubscribeOnce(Type messageType, OnMessageCallback callback, string contextName);
    void SubscribeOnce<T>(OnMessageCallback callback, string contextName);
    void Unsubscribe(Type messageType, IMessageHandler subscriber);
    void Unsubscribe<T>(IMessageHandler subscriber);
    void SubscribeGlobalSubscriber(IMessageHandler subscriber);
    void UnsubscribeGlobalSubscriber(IMessageHandler subscriber);
    void Dispatch(object message);
    void AutoSubscribeToParentHub(IMessagesHub parentHub, IMessageHandler messageHandler);
}
