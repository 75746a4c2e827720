using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto.Animation;

/// <summary>
/// Sets a trigger on another animator by its index in a list named on the component, so an animation event (or an
/// editor-wired call) of one animator can drive another. The names are hashed once, when the component is created.
/// </summary>
public sealed class AnimationTriggersRelayer : Component, IAnimationEventHandler
{
    /// <summary>The animation event that relays: its int argument is the index.</summary>
    public const string RelayTriggerEvent = nameof(RelayTrigger);

    [Required] public Animator? animatorToTrigger;
    public string[]? animatorTriggersByIndex = [];

    private int[] animatorTriggersHashes = [];

    protected override void OnCreate()
    {
        var names = animatorTriggersByIndex ?? [];
        animatorTriggersHashes = new int[names.Length];
        for (var i = 0; i < names.Length; i++)
            animatorTriggersHashes[i] = string.IsNullOrEmpty(names[i]) ? 0 : Animator.StringToHash(names[i]);
        animatorTriggersByIndex = null;
    }

    /// <summary>An index outside the list, or one whose name was empty, does nothing.</summary>
    public void RelayTrigger(int index)
    {
        if (index < 0 || index >= animatorTriggersHashes.Length || animatorTriggersHashes[index] == 0) return;
        animatorToTrigger!.SetTrigger(animatorTriggersHashes[index]);
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == RelayTriggerEvent) RelayTrigger(animationEvent.IntParameter);
    }
}
