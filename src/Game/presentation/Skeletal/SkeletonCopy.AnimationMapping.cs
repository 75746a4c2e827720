namespace Kelto.Animation;

public sealed partial class SkeletonCopy
{
    /// <summary>An animation of the source and the animations the copy plays in its place, one at random.</summary>
    [Serializable]
    public sealed class AnimationMapping
    {
        public string sourceAnimation = "";
        public string[] alternateAnimations = [];
    }
}
