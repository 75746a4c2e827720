using System.Numerics;
using Kelto.Animation.Tween;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Flies a node from one marker to another in scaled game time, each axis on its own easing, whenever its own node
/// is shown or refreshed (or <see cref="StartEffect"/> is called); a start during a flight starts over. The cause of
/// the show goes on to the flying node, so it can show itself for it too. At the end it sends its messages, refreshes
/// its nodes (each after its delay) and raises <see cref="ActionsOnFinish"/> at once.
/// </summary>
public sealed class CollectEffectView : UIViewEmptyBase
{
    private const int AbsoluteDepth = 1000;

    public EaseType ease;
    public EaseType curveXShape;
    public bool curveYIsDifferent = true;
    public EaseType curveYShape;
    [Required] public RectTransform? fromRect;
    [Required] public RectTransform? toRect;
    [Required] public UIController? movingObject;
    /// <summary>Seconds of scaled game time.</summary>
    public float effectDuration;
    public DelayedUIControllers[] uiToRefreshOnFinish = [];
    public DelayedMessageGenerator[] messagesOnFinish = [];

    private Func<float, float>? easeFunction;
    private Func<float, float>? curveX;
    private Func<float, float>? curveY;
    private float startTime;
    private RectTransform? movingObjectRect;
    private Vector2 fromRectAbsPosition;
    private Vector2 toRectAbsPosition;
    private Vector2 parentAbsPosition;

    /// <summary>Raised once the object has arrived.</summary>
    public UiEvent ActionsOnFinish { get; } = new();

    protected override void OnCreate()
    {
        movingObjectRect = movingObject!.rectTransform;
        Enabled = false;
    }

    public override void Show(object? message) => Begin(message);

    public override void Refresh(object? message) => Begin(message);

    /// <summary>Starts the effect as a show without a cause does.</summary>
    public void StartEffect() => Begin(null);

    private void Begin(object? message)
    {
        easeFunction = EaseUtils.GetEaseFunction(ease);
        curveX = EaseUtils.GetEaseFunction(curveXShape);
        curveY = curveYIsDifferent ? EaseUtils.GetEaseFunction(curveYShape) : curveX;
        startTime = World.Time.Time;
        Enabled = true;
        fromRectAbsPosition = UIUtils.GetAbsolutePosition(fromRect!, AbsoluteDepth, zeroPivot: false);
        toRectAbsPosition = UIUtils.GetAbsolutePosition(toRect!, AbsoluteDepth, zeroPivot: false);
        parentAbsPosition = movingObjectRect!.Parent is RectTransform parent
            ? UIUtils.GetAbsolutePosition(parent, AbsoluteDepth, zeroPivot: false)
            : Vector2.Zero;
        movingObjectRect.AnchoredPosition = fromRectAbsPosition - parentAbsPosition;
        if (message is not null) movingObject!.OnMessage(message);
    }

    protected override void OnUpdate()
    {
        var elapsed = World.Time.Time - startTime;
        Vector2 position;
        if (elapsed >= effectDuration)
        {
            position = toRectAbsPosition;
            Finish();
        }
        else
        {
            var t = easeFunction!(elapsed / effectDuration);
            position = new Vector2(
                Along(fromRectAbsPosition.X, toRectAbsPosition.X, curveX!(t)),
                Along(fromRectAbsPosition.Y, toRectAbsPosition.Y, curveY!(t)));
        }
        movingObjectRect!.AnchoredPosition = position - parentAbsPosition;
    }

    private void Finish()
    {
        DelayedActions.Dispatch(this, messagesOnFinish);
        DelayedActions.Refresh(this, uiToRefreshOnFinish);
        ActionsOnFinish.Invoke();
        Enabled = false;
    }

    // An overshooting curve stays between the two markers.
    private static float Along(float from, float to, float eased) =>
        Math.Clamp(from + (to - from) * eased, MathF.Min(from, to), MathF.Max(from, to));
}
