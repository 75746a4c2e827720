namespace Kelto.UI;

/// <summary>Adds message types that show its node while hidden, each time the node subscribes them.</summary>
public interface IShowUIMessagesSubscriber
{
    void SubscribeToShowMessages(UIController controller);
}
