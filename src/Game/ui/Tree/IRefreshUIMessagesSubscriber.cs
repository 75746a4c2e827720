namespace Kelto.UI;

/// <summary>Adds message types that refresh its node while shown, each time the node subscribes them.</summary>
public interface IRefreshUIMessagesSubscriber
{
    void SubscribeToRefreshMessages(UIController controller);
}
