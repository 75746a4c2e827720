namespace Kelto.UI;

/// <summary>Reacts to an animated bar: its start, every step, and its end full or not full.</summary>
public interface IAnimatedProgressBarModifier
{
    void OnProgressUpdated(float progress);

    void OnAnimationStart(float startProgress, float targetProgress);

    void OnAnimationCompleteNotFull(float progress);

    void OnAnimationCompleteFull(float progress);
}
