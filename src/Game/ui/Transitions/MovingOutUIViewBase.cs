using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>A view that plays its screen's departure when the canvas hands the screen <see cref="MoveUIOutMessage"/>, which reaches it as a refresh.</summary>
public abstract class MovingOutUIViewBase : UIViewEmptyBase, IRefreshUIMessagesSubscriber
{
    public override void Refresh(object? message)
    {
        if (message is MoveUIOutMessage) MoveOut();
    }

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(typeof(MoveUIOutMessage));

    protected abstract void MoveOut();
}
