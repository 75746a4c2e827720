using Sprintfield.Engine;

namespace Kelto.Animation;

/// <summary>
/// A sequence of a skeleton player's animations (name, loop and track of each entry). It starts on its first frame,
/// whatever its switches say, and every later enabling starts it again from entry 0.
/// </summary>
public sealed class SkeletonAnimationSequenceController : AnimationSequenceControllerBase
{
    [Required] public SkeletonAnimationPlayer? animatorComponent;
    public SkeletonAnimationPlayer.SequencePlayConfig[] animationsSequence = [];

    public override int AnimationsCount => animationsSequence.Length;

    public override int CurrentAnimationIndex
    {
        get
        {
            var current = animatorComponent?.GetCurrentAnimation(0);
            for (var i = 0; i < animationsSequence.Length; i++)
                if (animationsSequence[i].name == current) return i;
            return -1;
        }
    }

    protected override void _Play(int sequenceIndex)
    {
        var entry = animationsSequence[sequenceIndex];
        animatorComponent?.SetAnimation(entry.name, entry.loop, entry.track);
    }

    protected override void OnCreate()
    {
        playOnEnable = false;
        playOnStart = true;
    }

    protected override void OnStart()
    {
        playOnEnable = true;
        base.OnStart();
    }
}
