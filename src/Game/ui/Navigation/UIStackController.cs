using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>
/// The back key, once a frame while input is on: a handler of <see cref="BackButtonPressedMessage"/> may take it;
/// otherwise the back-key planner decides (close the top popup when it may be dismissed, go back one menu, or offer
/// the exit popup when the history has nowhere to go) and this component sends the command.
/// </summary>
public sealed class UIStackController : KeltoBehaviour
{
    private UIStackModel? uiModel;
    private BackKeyPlanner<MenuController>? planner;
    private RequestShowUIMessage? requestShowExitPopup;

    public RequestShowUIMessage RequestShowExitPopup => requestShowExitPopup ??= new RequestShowUIMessage(uiModel!.ExitPopup, null);

    protected override void OnCreate()
    {
        uiModel = GetComponent<UIStackModel>();
        DebugLog.Assert(uiModel is not null, SceneObject + " needs a UIStackModel beside its UIStackController");
        planner = new BackKeyPlanner<MenuController>(uiModel!.Navigation);
    }

    protected override void OnUpdate()
    {
        if (!uiModel!.IsInputEnabled || !World.Input.BackKeyWentDown) return;
        var hub = GlobalMessagesHub.Instance;
        var pressed = new BackButtonPressedMessage();
        hub.Dispatch(pressed);
        if (pressed.WasHandled) return;

        var plan = planner!.Plan();
        switch (plan.Step)
        {
            case BackKeyStep.HidePopup: hub.Dispatch(new RequestHidePopupMessage(plan.Screen)); break;
            case BackKeyStep.GoBack: hub.Dispatch(new RequestShowUIMessage(plan.Screen, null)); break;
            case BackKeyStep.OfferExit: hub.Dispatch(RequestShowExitPopup); break;
        }
    }
}
