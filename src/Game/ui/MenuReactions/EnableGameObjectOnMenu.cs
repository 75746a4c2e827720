using Kelto.Messages;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Switches its objects on while one of its menus is shown and off when any other menu (or, unless popups are
/// ignored, any other popup) is. It listens for shown screens only once its scene has been announced.
/// </summary>
public sealed class EnableGameObjectOnMenu : KeltoBehaviour, IMessageHandler
{
    [Required] public UIStackModel? uiModel;
    public SceneObject[] gameObjectsToEnable = [];
    public MenuController[] menusToEnable = [];
    public bool ignorePopups;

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
            GlobalMessagesHub.Instance.Subscribe<RootUIShownMessage>(this);
            if (uiModel!.CurrentMenu is { } current) Check(current);
        }
        else if (type == typeof(RootUIShownMessage) && ((RootUIShownMessage)message).RootUIPrefab is { } shown)
        {
            Check(shown);
        }
    }

    private void Check(RootUIController rootUI)
    {
        if (rootUI is not MenuController menu || (ignorePopups && menu.IsPopup)) return;
        var enable = IsListed(menu.Name);
        foreach (var obj in gameObjectsToEnable) obj.SetActive(enable);
    }

    private bool IsListed(string name)
    {
        foreach (var menu in menusToEnable)
        {
            if (menu.Name == name) return true;
        }
        return false;
    }
}
