using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Modules.Joystick;

/// <summary>
/// A joystick whose container jumps under the finger where it goes down: the deflection is the finger's offset from
/// that point, plus <see cref="bias"/>, and has no limit (only the knob's travel has one, in pixels). Lifting the
/// finger, or the input going off, puts the container back and stops the move; the last direction stays.
/// </summary>
public sealed class PinnedJoystickController : CanvasVectorJoystickControllerBase, IMessageHandler
{
    private const float BiasEpsilon = 1e-6f;

    public RectTransform? joystickContainer;
    public RectTransform? knob;
    public float maxRadius = 0.05f;
    public Vector2 bias;

    private bool registeredTouchDown;
    private Vector2 defaultPosition;
    private bool hasUIContainer;
    private bool hasUIKnob;
    private bool hasBias;

    protected override void StartUp()
    {
        base.StartUp();
        hasUIContainer = joystickContainer is not null;
        hasUIKnob = knob is not null;
        if (hasUIContainer) defaultPosition = joystickContainer!.AnchoredPosition;
        hasBias = bias.LengthSquared() >= BiasEpsilon;
        ListenToTouches(withTouchDown: true);
        GlobalMessagesHub.Instance.Subscribe<RequestDisableInputMessage>(this);
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<RequestDisableInputMessage>(this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        if (message.GetType() != typeof(RequestDisableInputMessage)) return;
        EndMove();
        registeredTouchDown = false;
    }

    public override void OnTouchDown(TouchEvent touch)
    {
        registeredTouchDown = true;
        if (hasUIContainer) joystickContainer!.AnchoredPosition = PointerPositionToCanvasPosition(touch.Position);
        if (!hasBias) return;
        var joystick = model!;
        joystick.Vector = bias;
        if (hasUIKnob) knob!.AnchoredPosition = bias * inverseDeltaNormalizationFactor;
        joystick.Angle = AngleOf(bias);
        joystick.IsMoving = true;
    }

    public override void OnDrag(TouchEvent touch)
    {
        // A touch that went down while input was off brought no touch down: the press point stands in for it.
        if (!registeredTouchDown && hasUIContainer)
        {
            registeredTouchDown = true;
            joystickContainer!.AnchoredPosition = PointerPositionToCanvasPosition(touch.PressPosition);
        }
        var joystick = model!;
        var vector = (touch.Position - touch.PressPosition) * deltaNormalizationFactor + bias;
        joystick.Vector = vector;
        if (hasUIKnob) knob!.AnchoredPosition = vector.ClampMagnitude(maxRadius) * inverseDeltaNormalizationFactor;
        joystick.Angle = AngleOf(vector);
        joystick.IsMoving = true;
    }

    public override void OnTouchUp(TouchEvent touch) => EndMove();

    private void EndMove()
    {
        if (hasUIContainer) joystickContainer!.AnchoredPosition = defaultPosition;
        if (hasUIKnob) knob!.AnchoredPosition = Vector2.Zero;
        model!.IsMoving = false;
    }
}
