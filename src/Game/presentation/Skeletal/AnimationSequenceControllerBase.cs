namespace Kelto.Animation;

/// <summary>
/// Plays entries of an indexed sequence of animations: entry 0 when enabled (with <see cref="playOnEnable"/>) or
/// on the first frame (with <see cref="playOnStart"/>). An index out of range is clamped to the first or last
/// entry; playing the entry already current does nothing.
/// </summary>
public abstract class AnimationSequenceControllerBase : KeltoBehaviour
{
    public bool playOnEnable = true;
    public bool playOnStart;

    public abstract int AnimationsCount { get; }

    /// <summary>The entry playing now, or -1.</summary>
    public abstract int CurrentAnimationIndex { get; }

    /// <summary>Clamped first, so asking past the last entry while it plays does nothing.</summary>
    public void Play(int sequenceIndex)
    {
        if (AnimationsCount == 0) return;
        sequenceIndex = Math.Clamp(sequenceIndex, 0, AnimationsCount - 1);
        if (sequenceIndex != CurrentAnimationIndex) _Play(sequenceIndex);
    }

    public void PlayNext() => Play(CurrentAnimationIndex + 1);

    protected abstract void _Play(int sequenceIndex);

    protected override void OnEnable()
    {
        if (playOnEnable) Play(0);
    }

    protected override void OnStart()
    {
        if (playOnStart) Play(0);
    }
}
