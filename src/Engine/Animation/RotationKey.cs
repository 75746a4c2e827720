using System.Numerics;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Animation;

/// <summary>A local rotation at a time of a clip, in seconds.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value)
{
    /// <summary>From Euler angles in degrees, applied Z, then X, then Y, like a transform's.</summary>
    public static RotationKey FromEuler(float time, Vector3 degrees) => new(time, EulerAngles.ToQuaternion(degrees));
}
