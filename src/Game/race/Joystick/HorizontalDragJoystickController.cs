using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Modules.Joystick;

/// <summary>
/// A single-axis joystick: horizontal drag steps add up to a signed deflection within ±<see cref="maxMagnitude"/>
/// screen widths; it moves while that is not zero. Lifting the finger zeroes it.
/// </summary>
public sealed class HorizontalDragJoystickController : CanvasJoystickControllerBase
{
    [Required] public SingleAxisJoystickModel? model;
    public float maxMagnitude;
    public CanvasGroup? joystickContainer;
    public RectTransform? knob;
    public float maxRadius;
    /// <summary>1 / the screen width in pixels.</summary>
    public float deltaNormalizationFactor;

    private bool hasUIContainer;
    private bool hasUIKnob;

    protected override void StartUp()
    {
        base.StartUp();
        var joystick = model!;
        joystick.IsMoving = false;
        joystick.MaxMagnitude = maxMagnitude;
        deltaNormalizationFactor = 1f / World.Screen.Width;
        hasUIContainer = joystickContainer is not null;
        hasUIKnob = knob is not null;
        FollowTheFinger(joystickContainer);
    }

    public override void OnTouchDown(TouchEvent touch) => ShowUnder(joystickContainer, touch);

    public override void OnDrag(TouchEvent touch)
    {
        var joystick = model!;
        joystick.CurrentDelta = deltaNormalizationFactor * touch.Delta.X;
        joystick.Magnitude = Math.Clamp(joystick.Magnitude + joystick.CurrentDelta, -maxMagnitude, maxMagnitude);
        if (hasUIContainer) MoveUnder(joystickContainer!, touch.Position);
        if (hasUIKnob) knob!.AnchoredPosition = new Vector2(Math.Clamp(joystick.Magnitude, -maxRadius, maxRadius), 0);
        // Drag steps back to the start add up to a rounding error, not to 0: within a hundred-thousandth of the
        // screen width counts as still.
        joystick.IsMoving = MathF.Abs(joystick.Magnitude) > VectorExtensions.NormalizeEpsilon;
    }

    public override void OnTouchUp(TouchEvent touch)
    {
        if (hasUIContainer) joystickContainer!.Hide();
        if (hasUIKnob) knob!.AnchoredPosition = Vector2.Zero;
        var joystick = model!;
        joystick.CurrentDelta = 0;
        joystick.Magnitude = 0;
        joystick.IsMoving = false;
    }
}
