using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto.Animation;

/// <summary>Each time it is enabled, restarts the first layer's state at a random point, so identical objects do not animate in step.</summary>
public sealed class AnimatorStartFromRandomTime : Component
{
    private Animator? animatorComponent;

    protected override void OnCreate() => animatorComponent = GetComponent<Animator>();

    protected override void OnEnable()
    {
        if (animatorComponent is not null) AnimationUtils.PlayFromRandomTime(animatorComponent, AnimationUtils.CurrentState, 0);
    }
}
