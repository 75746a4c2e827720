using Kelto.Animation.Tween;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Moves its bar from one progress value of its model to another, with an easing, on scaled game time: from a show
/// after a start delay, from a refresh at once. The modifiers on its object hear the start, every step and the end,
/// which is "full" when a filling bar reached 1 or an emptying one 0. Input can be held off meanwhile.
/// </summary>
public class AnimatedProgressBarView : UIViewWithUpdate
{
    private const float Waiting = -1f;

    [Required] public ProgressBarBase? progressBar;
    [Required] public IProgressModel? progressModel;
    public int fromProgressIndex;
    public int toProgressIndex;
    public bool flipProgressDirection;
    /// <summary>A refresh starts the animation again.</summary>
    public bool allowRefresh = true;
    public bool disableInputDuringAnimation;
    public bool useAnimationSpeed;
    /// <summary>Seconds of scaled game time.</summary>
    public float animationDuration;
    /// <summary>Progress per second, with <see cref="useAnimationSpeed"/>.</summary>
    public float animationSpeed;
    /// <summary>The longest an animation at <see cref="animationSpeed"/> may take, in seconds.</summary>
    public float maxAnimationDuration;
    public EaseType easeType;
    /// <summary>Seconds of scaled game time between a show and the start.</summary>
    public float animationStartDelay;

    private Func<float, float>? easeFunction;
    private float startTime = Waiting;
    private float startProgress;
    private float targetProgress;
    private bool progressToFull;
    private IAnimatedProgressBarModifier[] modifiers = [];
    private Action? startAfterDelay;
    private Routine? delayedStart;

    protected override void OnCreate()
    {
        base.OnCreate();
        easeFunction = EaseUtils.GetEaseFunction(easeType);
        modifiers = SceneObject.GetComponents<IAnimatedProgressBarModifier>();
        startAfterDelay = StartAfterDelay;
    }

    public override void Show(object? message)
    {
        base.Show(message);
        Prepare();
        startTime = Waiting;
        // Without a delay it starts now rather than at the next frame's routines.
        if (animationStartDelay > 0) delayedStart = CoroutineUtils.DelaySeconds(this, startAfterDelay!, animationStartDelay);
        else StartAfterDelay();
    }

    public override void Refresh(object? message)
    {
        if (!allowRefresh) return;
        Prepare();
        NotifyStart();
    }

    protected override void OnUpdate()
    {
        if (startTime == Waiting) return;
        var duration = useAnimationSpeed
            ? MathF.Min(MathF.Abs(targetProgress - startProgress) / animationSpeed, maxAnimationDuration)
            : animationDuration;
        var elapsed = World.Time.Time - startTime;
        float progress;
        if (duration <= elapsed)
        {
            progress = targetProgress;
            OnAnimationComplete(progress);
        }
        else
        {
            // Unclamped: an overshooting ease carries the bar past its target and back.
            progress = startProgress + (targetProgress - startProgress) * easeFunction!(elapsed / duration);
        }
        progressBar!.CurrentProgress = progress;
        foreach (var modifier in modifiers) modifier.OnProgressUpdated(progress);
    }

    protected virtual void OnAnimationComplete(float progress)
    {
        if (disableInputDuringAnimation) GlobalMessagesHub.Instance.Dispatch(new RequestEnableInputMessage());
        var full = progressToFull ? progress >= 1 : progress <= 0;
        foreach (var modifier in modifiers)
        {
            if (full) modifier.OnAnimationCompleteFull(progress);
            else modifier.OnAnimationCompleteNotFull(progress);
        }
        Enabled = false;
    }

    private void Prepare()
    {
        if (disableInputDuringAnimation) GlobalMessagesHub.Instance.Dispatch(new RequestDisableInputMessage());
        // A start still waiting from an earlier show would take the bar back to its start mid-animation.
        delayedStart?.Stop();
        delayedStart = null;
        startProgress = Read(fromProgressIndex);
        targetProgress = Read(toProgressIndex);
        progressToFull = startProgress <= targetProgress;
        progressBar!.CurrentProgress = startProgress;
        startTime = World.Time.Time;
        Enabled = true;
    }

    private float Read(int index)
    {
        var p = progressModel!.GetProgress(index);
        return flipProgressDirection ? 1 - p : p;
    }

    private void StartAfterDelay()
    {
        delayedStart = null;
        startTime = World.Time.Time;
        NotifyStart();
    }

    private void NotifyStart()
    {
        foreach (var modifier in modifiers) modifier.OnAnimationStart(startProgress, targetProgress);
    }
}
