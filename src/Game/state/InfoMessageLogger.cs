using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Writes each information popup's text to the log, for as long as the game has no canvas that shows it. Put it
/// before the start-up component, so it hears the popup of a failed state load.
/// </summary>
public sealed class InfoMessageLogger : Component, IMessageHandler
{
    public void OnMessage(object message)
    {
        if (message is RequestShowInfoMessage info) DebugLog.Log(LogTag.UI, "Info popup: " + info.Text);
    }

    protected override void OnCreate() => GlobalMessagesHub.Instance.Subscribe<RequestShowInfoMessage>(this);

    protected override void OnDestroyed() => GlobalMessagesHub.Instance.Unsubscribe<RequestShowInfoMessage>(this);
}
