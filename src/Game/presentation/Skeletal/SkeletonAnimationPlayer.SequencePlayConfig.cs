namespace Kelto.Animation;

public abstract partial class SkeletonAnimationPlayer
{
    /// <summary>What plays next: an animation (optionally in another skin), or a track stopped.</summary>
    [Serializable]
    public sealed class SequencePlayConfig
    {
        public string name = "";
        public bool loop;
        public bool stopTrack;
        public int track;
        public bool changeSkin;
        public string skin = "";
        public bool resetPose = true;
    }
}
