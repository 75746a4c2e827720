using Kelto.Animation.Tween;
using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Brings its rectangle in from just outside a screen edge to where it was laid out, easing out with an overshoot,
/// in exactly the canvas's move-in time of real time (so also while the game clock is paused).
/// </summary>
public sealed class SlideInUIView : MovingInUIViewBase
{
    public ScreenEdge moveInFrom;

    private RectTransform? rectTransform;
    private SlideLayout original;
    private SlideLayout source;
    private float transitionStartTime;
    private float transitionTime;

    protected override void OnCreate()
    {
        rectTransform = (RectTransform)Transform;
        original = SlideLayout.Of(rectTransform);
        Enabled = false;
    }

    public override void OneTimeInitialization() => Enabled = false;

    public override void Hide() => Enabled = false;

    protected override void MoveIn()
    {
        source = original.OnEdge(moveInFrom);
        source.ApplyTo(rectTransform!);
        transitionStartTime = World.Time.RealTimeSinceStartup;
        transitionTime = CanvasController.MOVE_IN_DURATION;
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (transitionTime <= 0)
        {
            Enabled = false;
            return;
        }
        var p = SlideLayout.Progress(transitionStartTime, transitionTime, World.Time.RealTimeSinceStartup);
        if (MathsUtils.Approximately(p, 1))
        {
            transitionTime = 0;
            original.ApplyTo(rectTransform!);
            Enabled = false;
            return;
        }
        SlideLayout.Lerp(source, original, EaseUtils.SmoothStopOvershoot1(p)).ApplyTo(rectTransform!);
    }
}
