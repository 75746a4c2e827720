namespace Sprintfield.Engine.Animation;

/// <summary>
/// Code attached to a state of an animator controller: told, with the animator playing it, each time a layer enters
/// the state (its default state on the animator's first frame, a jump to it, or a transition towards it starting).
/// One behaviour object serves every animator that plays the controller.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
