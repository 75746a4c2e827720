namespace Kelto.UI;

/// <summary>Adds message types that hide its node while shown, each time the node subscribes them.</summary>
public interface IHideUIMessagesSubscriber
{
    void SubscribeToHideMessages(UIController controller);
}
