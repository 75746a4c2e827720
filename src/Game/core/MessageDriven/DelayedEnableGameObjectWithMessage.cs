using Kelto.Utils;

namespace Kelto;

/// <summary>
/// Like <see cref="EnableGameObjectWithMessage"/>, but an enable message switches the objects on only after
/// <see cref="delayToEnable"/> scaled seconds. A disable message switches them off at once and does not cancel an
/// activation already waiting, which still happens when its delay ends.
/// </summary>
public sealed class DelayedEnableGameObjectWithMessage : EnableGameObjectWithMessage
{
    public float delayToEnable;

    protected override void OnEnableMessage() => CoroutineUtils.DelaySeconds(this, () => EnableGOs(true), delayToEnable);
}
