using Kelto;

namespace Modules.Joystick;

/// <summary>A single-axis joystick's state: a signed deflection up to <see cref="MaxMagnitude"/>, in fractions of the screen width.</summary>
public sealed class SingleAxisJoystickModel : ScriptableModel
{
    public float Magnitude { get; set; }

    /// <summary>The last drag step.</summary>
    public float CurrentDelta { get; set; }

    public float MaxMagnitude { get; set; }

    public bool IsMoving { get; set; }

    public float MagnitudePercent => Magnitude / MaxMagnitude;
}
