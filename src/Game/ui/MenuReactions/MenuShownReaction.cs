using Kelto.Messages;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Base of the components that react to the screen shown. They listen for shown screens only once their scene has
/// been announced; the canvas, a global subscriber, draws the initial menu after them, so the current menu they
/// check at the announcement is normally none.
/// </summary>
public abstract class MenuShownReaction : KeltoBehaviour, IMessageHandler
{
    [Required] public UIStackModel? uiModel;

    protected override void OnCreate() => GlobalMessagesHub.Instance.Subscribe<SceneLoadedMessage>(this);

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<SceneLoadedMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<RootUIShownMessage>(this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(SceneLoadedMessage))
        {
            OnSceneLoaded();
            GlobalMessagesHub.Instance.Subscribe<RootUIShownMessage>(this);
            if (uiModel!.CurrentMenu is { } current) Check(current);
        }
        else if (type == typeof(RootUIShownMessage) && ((RootUIShownMessage)message).RootUIPrefab is { } shown)
        {
            Check(shown);
        }
    }

    protected virtual void OnSceneLoaded() { }

    protected abstract void Check(RootUIController rootUI);
}
