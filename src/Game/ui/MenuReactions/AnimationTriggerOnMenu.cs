using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>
/// Sets an animator trigger when a listed menu or popup has been shown. The table is rebuilt at every scene start;
/// a later entry for the same menu replaces an earlier one.
/// </summary>
public sealed class AnimationTriggerOnMenu : MenuShownReaction
{
    [Required] public Animator? animatorComponent;
    public MenuAndTrigger[] _menuToTrigger = [];

    private readonly Dictionary<string, int> menuToTrigger = new(StringComparer.Ordinal);

    protected override void OnSceneLoaded()
    {
        menuToTrigger.Clear();
        foreach (var entry in _menuToTrigger)
        {
            if (entry.menu is not null) menuToTrigger[entry.menu.Name] = Animator.StringToHash(entry.trigger);
        }
    }

    protected override void Check(RootUIController rootUI)
    {
        if (!menuToTrigger.TryGetValue(rootUI.Name, out var trigger)) return;
        animatorComponent!.SetTrigger(trigger);
        DebugLog.Log(LogTag.UI, "Triggered animation on menu " + rootUI.Name);
    }
}
