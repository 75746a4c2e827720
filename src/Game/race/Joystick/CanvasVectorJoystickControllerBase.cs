using System.Numerics;
using Sprintfield.Engine;

namespace Modules.Joystick;

/// <summary>Base of the joysticks that write a <see cref="JoystickModel"/>: drags measured in fractions of the screen width (or height).</summary>
public abstract class CanvasVectorJoystickControllerBase : CanvasJoystickControllerBase
{
    [Required] public JoystickModel? model;
    public bool normalizeByScreenWidth = true;
    /// <summary>1 / the chosen screen dimension in pixels.</summary>
    public float deltaNormalizationFactor;
    /// <summary>The chosen screen dimension in pixels.</summary>
    public float inverseDeltaNormalizationFactor;

    protected override void StartUp()
    {
        base.StartUp();
        inverseDeltaNormalizationFactor = normalizeByScreenWidth ? World.Screen.Width : World.Screen.Height;
        deltaNormalizationFactor = 1f / inverseDeltaNormalizationFactor;
        var joystick = model!;
        joystick.Angle = 0;
        joystick.CurrentDelta = Vector2.Zero;
        joystick.Vector = Vector2.UnitX;
        joystick.IsMoving = false;
    }

    protected static float AngleOf(Vector2 vector) => MathF.Atan2(vector.Y, vector.X);
}
