using System.Numerics;
using Kelto;

namespace Modules.Joystick;

/// <summary>The joystick's state, written by the joystick in the race scene and polled by whoever steers with it.</summary>
public sealed class JoystickModel : ScriptableModel
{
    /// <summary>Radians, atan2 of the vector: 0 along +x, counter-clockwise positive.</summary>
    public float Angle { get; set; }

    /// <summary>The last drag step, in fractions of the screen size.</summary>
    public Vector2 CurrentDelta { get; set; }

    /// <summary>The deflection, in fractions of the screen size.</summary>
    public Vector2 Vector { get; set; }

    public bool IsMoving { get; set; }

    public float MaxVectorSquareMagnitude { get; set; }
}
