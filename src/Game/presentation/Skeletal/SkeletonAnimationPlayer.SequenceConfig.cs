using Kelto.Audio;

namespace Kelto.Animation;

public abstract partial class SkeletonAnimationPlayer
{
    /// <summary>The follow-up rules of one animation: hide when it completes, or play what comes next; sounds.</summary>
    [Serializable]
    public sealed class SequenceConfig
    {
        public string name = "";
        public bool hideOnComplete;
        public SequencePlayConfig? nextSequence;
        public AudioEvent? soundOnStart;
        public AudioEvent? soundOnComplete;
    }
}
