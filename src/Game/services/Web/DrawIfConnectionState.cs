using Kelto.UI;
using Kelto.Web.Messages;
using Sprintfield.Engine;

namespace Kelto.Web;

/// <summary>Draws while the online state is <see cref="drawIfConnected"/>; decided again at every change of it.</summary>
public sealed class DrawIfConnectionState : Component, IShouldDraw, IRefreshUIMessagesSubscriber
{
    [Required] public InternetConnectionChecker? connectionChecker;
    public bool drawIfConnected = true;

    public bool ShouldDraw(object? message) => connectionChecker!.GetIsConnected() == drawIfConnected;

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(typeof(ConnectionStateUpdatedMessage));
}
