using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>
/// The back key, while input is on: a handler of <see cref="BackButtonPressedMessage"/> may take it; otherwise it
/// closes the top popup when that may be dismissed, goes back one menu, or offers the exit popup when the history
/// has nowhere to go.
/// </summary>
public sealed class UIStackController : KeltoBehaviour
{
    private UIStackModel? uiModel;
    private RequestShowUIMessage? requestShowExitPopup;

    public RequestShowUIMessage RequestShowExitPopup => requestShowExitPopup ??= new RequestShowUIMessage(uiModel!.ExitPopup, null);

    protected override void OnCreate() => uiModel = GetComponent<UIStackModel>();

    protected override void OnUpdate()
    {
        var model = uiModel!;
        if (!model.IsInputEnabled || !World.Input.BackKeyWentDown) return;
        var pressed = new BackButtonPressedMessage();
        GlobalMessagesHub.Instance.Dispatch(pressed);
        if (pressed.WasHandled) return;

        if (model.IsAnyPopupShown)
        {
            var top = model.GetTopPopup()!;
            if (top.IsDismissable) GlobalMessagesHub.Instance.Dispatch(new RequestHidePopupMessage(top));
            return;
        }
        if (model.MenuBreadcrumbsCount < 2)
        {
            DebugLog.Log(LogTag.UI, "Can't go back - not enough menus in history");
            GlobalMessagesHub.Instance.Dispatch(RequestShowExitPopup);
            return;
        }
        var last = model.GetLastBreadcrumb()!;
        var current = model.CurrentMenu;
        if (current is null || last.Name != current.Name)
        {
            DebugLog.Assert(false, string.Format("Last breadcrumb ({0}) is not the current menu ({1})!", last, current?.Name));
        }
        model.RemoveFromBreadcrumbsIfLast(last);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(model.GetLastBreadcrumb(), null));
    }
}
