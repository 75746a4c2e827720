using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Keeps a node of a screen to its own screen's announcements: the canvas hands a shown screen every announcement,
/// a popup's shown over it too, which this node does not take. With <see cref="dropRefreshesWithoutCause"/> it also
/// leaves out the plain refreshes a screen gets when the popups over it change, so only its own causes refresh it.
/// </summary>
public sealed class OwnScreenMessagesFilter : Component, IMessagesFilter
{
    public bool dropRefreshesWithoutCause;

    private RootUIController? screen;

    protected override void OnCreate() => screen = GetComponentInParent<RootUIController>(includeInactive: true);

    public bool ShouldHandleMessage(object message) => message switch
    {
        RootUIShownMessage shown => shown.RootUIPrefab?.Name == screen?.Name,
        UIRefreshMessage => !dropRefreshesWithoutCause,
        _ => true,
    };
}
