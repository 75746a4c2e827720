using Sprintfield.Engine.Animation;

namespace Kelto.Animation;

/// <summary>On a state of an animator controller: entering the state plays an animation on the animator's object's skeleton player.</summary>
public sealed partial class SkeletonAnimationStateBehaviour : AnimatorStateBehaviour
{
    public AnimationConfig animationConfig = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.GetComponent<SkeletonAnimationPlayer>()?.SetAnimation(animationConfig.animation, animationConfig.loop, animationConfig.track);
}
