using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>A move-out played by the animator on its own object: the trigger is set, the animation keeps its own time.</summary>
public sealed class AnimatorMovingOutUIView : MovingOutUIViewBase
{
    public string triggerName = "MoveOut";

    private Animator? animatorComponent;
    private int trigger;

    protected override void OnCreate()
    {
        animatorComponent = GetComponent<Animator>();
        DebugLog.Assert(animatorComponent is not null, SceneObject + " has an AnimatorMovingOutUIView but no Animator");
        trigger = Animator.StringToHash(triggerName);
    }

    protected override void MoveOut() => animatorComponent!.SetTrigger(trigger);
}
