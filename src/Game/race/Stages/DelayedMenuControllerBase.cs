/*
 * Puts a real-time delay between the trigger message and the menu. The inherited OnMessage calls
 * ShowMenu, which runs OnBeforeDelay at once and schedules ShowAfterDelay; that runs OnAfterDelay
 * and then the base ShowMenu, which requests the menu. Subclasses supply only the two hooks.
 */
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI.Messages;
using Kelto.Utils;

namespace Module.Stages;

/// <summary>
/// Shows its menu <see cref="delayToMenu"/> real seconds after the trigger. Meanwhile, by default, the current touch
/// is ended and UI input is off.
/// </summary>
public abstract class DelayedMenuControllerBase : ShowMenuOnMessageController
{
    public GameInputCapture? gameInputCapture;
    public float delayToMenu = 4.5f;
    public bool disableInputDuringDelay = true;

    public float DelayToMenu => delayToMenu;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameInputCapture ??= World.FindFirst<GameInputCapture>(includeInactive: true);
        DebugLog.Assert(gameInputCapture is not null, "No GameInputCapture found in scene!");
    }

    public override void ShowMenu()
    {
        // The flag is read again after the delay, so it must keep its value meanwhile for the
        // disable and enable requests to pair up.
        if (disableInputDuringDelay)
        {
            gameInputCapture!.OnPointerUp();
            GlobalMessagesHub.Instance.Dispatch(RequestDisableInputMessage.Instance);
        }
        OnBeforeDelay();
        CoroutineUtils.DelayRealSeconds(this, ShowAfterDelay, delayToMenu);
    }

    public abstract void OnBeforeDelay();

    public abstract void OnAfterDelay();

    private void ShowAfterDelay()
    {
        // Input is requested back before the hook and the menu request.
        if (disableInputDuringDelay) GlobalMessagesHub.Instance.Dispatch(RequestEnableInputMessage.Instance);
        OnAfterDelay();
        base.ShowMenu();
    }
}
