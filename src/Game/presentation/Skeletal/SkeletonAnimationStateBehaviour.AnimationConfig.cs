/*
 * Carries the name, loop flag and track that OnStateEnter passes to SetAnimation.
 */
namespace Kelto.Animation;

public sealed partial class SkeletonAnimationStateBehaviour
{
    [Serializable]
    public sealed class AnimationConfig
    {
        public string animation = "";
        public bool loop;
        public int track;
    }
}
