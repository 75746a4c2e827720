using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI;
using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Modules.Joystick;

/// <summary>
/// A joystick that adds up the finger's drag steps into a deflection of at most <see cref="maxVectorMagnitude"/>,
/// its container shown under the finger while it is down. Its knob sits at the deflection in the vector's own units
/// (fractions of the screen), so its art is scaled to match. Lifting the finger zeroes the deflection.
/// </summary>
public sealed class DragJoystickController : CanvasVectorJoystickControllerBase
{
    public CanvasGroup? joystickContainer;
    public RectTransform? knob;
    public float maxRadius;
    public float maxVectorMagnitude;

    private float maxVectorSqrMagnitude;
    private bool hasUIContainer;
    private bool hasUIKnob;

    protected override void StartUp()
    {
        base.StartUp();
        hasUIContainer = joystickContainer is not null;
        hasUIKnob = knob is not null;
        var joystick = model!;
        joystick.Vector = Vector2.Zero;
        maxVectorSqrMagnitude = maxVectorMagnitude * maxVectorMagnitude;
        joystick.MaxVectorSquareMagnitude = maxVectorSqrMagnitude;
        FollowTheFinger(joystickContainer);
    }

    public override void OnTouchDown(TouchEvent touch) => ShowUnder(joystickContainer, touch);

    public override void OnDrag(TouchEvent touch)
    {
        var joystick = model!;
        joystick.CurrentDelta = touch.Delta * deltaNormalizationFactor;
        var vector = joystick.Vector + joystick.CurrentDelta;
        if (vector.LengthSquared() >= maxVectorSqrMagnitude) vector = vector.GetWithMagnitude(maxVectorMagnitude);
        joystick.Vector = vector;
        if (hasUIContainer) MoveUnder(joystickContainer!, touch.Position);
        if (hasUIKnob) knob!.AnchoredPosition = vector.ClampMagnitude(maxRadius);
        joystick.Angle = AngleOf(vector);
        joystick.IsMoving = true;
    }

    public override void OnTouchUp(TouchEvent touch)
    {
        if (hasUIContainer) joystickContainer!.Hide();
        if (hasUIKnob) knob!.AnchoredPosition = Vector2.Zero;
        model!.Vector = Vector2.Zero;
        model.IsMoving = false;
    }
}
