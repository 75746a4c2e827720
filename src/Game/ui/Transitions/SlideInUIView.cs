using Kelto.Animation.Tween;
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
    private readonly SlideTween tween = new();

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
        var source = original.OnEdge(moveInFrom);
        source.ApplyTo(rectTransform!);
        tween.Begin(source, original, CanvasController.MOVE_IN_DURATION, World.Time.RealTimeSinceStartup);
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!tween.Advance(rectTransform!, World.Time.RealTimeSinceStartup, EaseUtils.SmoothStopOvershoot1)) Enabled = false;
    }
}
