using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Carries out delayed-action records on a host component, each after its own delay of scaled game seconds; messages
/// are made at once and only dispatched later. A host that goes away takes the pending ones with it.
/// </summary>
public static class DelayedActions
{
    public static void Dispatch(Component host, DelayedMessageGenerator[] entries)
    {
        foreach (var entry in entries)
        {
            if (entry.messageGenerator is null) continue;
            var message = entry.messageGenerator.New();
            CoroutineUtils.DelaySeconds(host, () => GlobalMessagesHub.Instance.Dispatch(message), entry.delay);
        }
    }

    public static void Refresh(Component host, DelayedUIControllers[] entries)
    {
        foreach (var entry in entries)
        {
            if (entry.uiController is { } node) CoroutineUtils.DelaySeconds(host, node.Refresh, entry.delay);
        }
    }

    public static void Toggle(Component host, DelayedGameObject[] entries)
    {
        foreach (var entry in entries)
        {
            if (entry.objectToEnable is not { } obj) continue;
            var enable = entry.shouldEnable;
            CoroutineUtils.DelaySeconds(host, () => obj.SetActive(enable), entry.delay);
        }
    }

    public static void Trigger(Component host, DelayedAnimationTrigger[] entries)
    {
        foreach (var entry in entries)
        {
            if (entry.animatorComponent is not { } animator || entry.triggerParam.IsNull) continue;
            var trigger = entry.triggerParam.Hash;
            CoroutineUtils.DelaySeconds(host, () => animator.SetTrigger(trigger), entry.delay);
        }
    }
}
