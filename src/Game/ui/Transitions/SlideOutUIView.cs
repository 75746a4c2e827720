using Kelto.Animation.Tween;
using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Takes its rectangle from where it was laid out to just outside a screen edge, easing in, in exactly the canvas's
/// move-out time of real time. It stays outside afterwards; a slide-in on the same rectangle brings it back.
/// </summary>
public sealed class SlideOutUIView : MovingOutUIViewBase
{
    public ScreenEdge moveOutTo;

    private RectTransform? rectTransform;
    private SlideLayout original;
    private SlideLayout target;
    private float transitionStartTime;
    private float transitionTime;

    protected override void OnCreate()
    {
        rectTransform = (RectTransform)Transform;
        original = SlideLayout.Of(rectTransform);
        Enabled = false;
    }

    public override void OneTimeInitialization() => Enabled = false;

    protected override void MoveOut()
    {
        target = original.OnEdge(moveOutTo);
        original.ApplyTo(rectTransform!);
        transitionStartTime = World.Time.RealTimeSinceStartup;
        transitionTime = CanvasController.MOVE_OUT_DURATION;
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
            target.ApplyTo(rectTransform!);
            Enabled = false;
            return;
        }
        SlideLayout.Lerp(original, target, EaseUtils.SmoothStart(p)).ApplyTo(rectTransform!);
    }
}
