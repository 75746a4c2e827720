using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>A move-in played by the animator on its own object: the trigger is set, the animation keeps its own time.</summary>
public sealed class AnimatorMovingInUIView : MovingInUIViewBase
{
    public string triggerName = "MoveIn";

    private Animator? animatorComponent;
    private int trigger;

    protected override void OnCreate()
    {
        animatorComponent = GetComponent<Animator>();
        DebugLog.Assert(animatorComponent is not null, SceneObject + " has an AnimatorMovingInUIView but no Animator");
        trigger = Animator.StringToHash(triggerName);
    }

    protected override void MoveIn() => animatorComponent!.SetTrigger(trigger);
}
