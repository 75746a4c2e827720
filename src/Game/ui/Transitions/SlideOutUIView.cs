using Kelto.Animation.Tween;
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
    private readonly SlideTween tween = new();

    protected override void OnCreate()
    {
        rectTransform = (RectTransform)Transform;
        original = SlideLayout.Of(rectTransform);
        Enabled = false;
    }

    public override void OneTimeInitialization() => Enabled = false;

    public override void Hide() => Enabled = false;

    protected override void MoveOut()
    {
        original.ApplyTo(rectTransform!);
        tween.Begin(original, original.OnEdge(moveOutTo), CanvasController.MOVE_OUT_DURATION, World.Time.RealTimeSinceStartup);
        Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!tween.Advance(rectTransform!, World.Time.RealTimeSinceStartup, EaseUtils.SmoothStart)) Enabled = false;
    }
}
