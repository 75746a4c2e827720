using Kelto.Messages;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>
/// Sets an animator trigger when a listed menu or popup has been shown. The table is rebuilt at every scene start
/// (a later entry for the same menu replaces an earlier one), and shown screens are heard only from then on.
/// </summary>
public sealed class AnimationTriggerOnMenu : KeltoBehaviour, IMessageHandler
{
    [Required] public Animator? animatorComponent;
    [Required] public UIStackModel? uiModel;
    public MenuAndTrigger[] _menuToTrigger = [];

    private readonly Dictionary<string, int> menuToTrigger = new(StringComparer.Ordinal);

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
            menuToTrigger.Clear();
            foreach (var entry in _menuToTrigger)
            {
                if (entry.menu is not null) menuToTrigger[entry.menu.Name] = Animator.StringToHash(entry.trigger);
            }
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
        if (!menuToTrigger.TryGetValue(rootUI.Name, out var trigger)) return;
        animatorComponent!.SetTrigger(trigger);
        DebugLog.Log(LogTag.UI, "Triggered animation on menu " + rootUI.Name);
    }
}
