namespace Kelto.Animation;

/// <summary>
/// Plays entries of an indexed sequence of animations: entry 0 when enabled (with <see cref="playOnEnable"/>) or
/// on the first frame (with <see cref="playOnStart"/>). Playing the entry already current does nothing; an index
/// out of range is clamped to the first or last entry.
/// </summary>
public abstract class AnimationSequenceControllerBase : KeltoBehaviour
{
    public bool playOnEnable = true;
    public bool playOnStart;

    public abstract int AnimationsCount { get; }

    /// <summary>The entry playing now, or -1.</summary>
    public abstract int CurrentAnimationIndex { get; }

    public void Play(int sequenceIndex)
    {
        if (sequenceIndex == CurrentAnimationIndex || AnimationsCount == 0) return;
        _Play(Math.Clamp(sequenceIndex, 0, AnimationsCount - 1));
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
