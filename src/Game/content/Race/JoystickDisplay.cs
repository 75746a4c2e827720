using Kelto;
using Kelto.UI;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// Shows the joystick from a stage's start, when the stage is steered with it, until the player finishes, loses or
/// the stage restarts; hidden the rest of the time. The joystick itself keeps following touches either way.
/// </summary>
public sealed class JoystickDisplay : Component, IMessageHandler
{
    private static readonly Type[] HandledMessages =
        [typeof(StageStartedMessage), typeof(StageClearedMessage), typeof(StageLostMessage), typeof(RequestRestartGameMessage)];

    [Required] public PlayerController? playerController;
    [Required] public CanvasGroup? visuals;

    protected override void OnCreate()
    {
        visuals!.Hide();
        foreach (var type in HandledMessages) GlobalMessagesHub.Instance.Subscribe(type, this);
    }

    protected override void OnDestroyed()
    {
        foreach (var type in HandledMessages) GlobalMessagesHub.Instance.Unsubscribe(type, this);
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(StageStartedMessage) && !playerController!.UseHorizontalDrag) visuals!.Show();
        else if (message.GetType() != typeof(StageStartedMessage)) visuals!.Hide();
    }
}
