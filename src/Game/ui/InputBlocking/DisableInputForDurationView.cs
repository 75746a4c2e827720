using Kelto.UI.Messages;
using Kelto.Utils;

namespace Kelto.UI;

/// <summary>Switches UI input off when its node is shown and back on a fixed span of real time later.</summary>
public sealed class DisableInputForDurationView : UIViewEmptyBase
{
    /// <summary>Seconds of real time.</summary>
    public float disableDuration;

    private Action? enableInput;

    public override void Show(object? message)
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestDisableInputMessage());
        CoroutineUtils.DelayRealSeconds(this, enableInput ??= () => GlobalMessagesHub.Instance.Dispatch(new RequestEnableInputMessage()), disableDuration);
    }
}
