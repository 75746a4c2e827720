using System.Numerics;
using Kelto;
using Sprintfield.Engine;

namespace Modules.Joystick;

/// <summary>Where the aim joystick points: the ground point under the finger, seen from <see cref="TargetTransform"/>.</summary>
public sealed class AimJoystickModel : ScriptableModel
{
    /// <summary>Degrees in (−180, 180]: 0 towards +z, positive towards +x.</summary>
    public float Angle { get; set; }

    /// <summary>The point under the finger, on the ground plane (y = 0).</summary>
    public Vector3 CurrentPosition { get; set; }

    /// <summary>What the aim is measured from; set by whoever aims.</summary>
    public Transform? TargetTransform { get; set; }

    public bool IsMoving { get; set; }
}
