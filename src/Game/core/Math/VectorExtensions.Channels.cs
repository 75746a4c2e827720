/*
 * Multiplies, divides and clamps vectors one channel at a time, and compares vectors within a
 * tolerance. The methods return new values and leave their arguments unchanged.
 */
using System.Numerics;

namespace Kelto.Utils;

// Channel-wise arithmetic; the forms mixing 3D with 2D keep z.
public static partial class VectorExtensions
{
    public static Vector3 MultiplyChannels(this Vector3 v, Vector3 other) => v * other;

    /// <summary>
    /// (2, 3, 4) times (10, 10) gives (20, 30, 4).
    /// </summary>
    public static Vector3 MultiplyChannels(this Vector3 v, Vector2 other) => new(v.X * other.X, v.Y * other.Y, v.Z);

    public static Vector2 MultiplyChannels(this Vector2 v, Vector2 other) => v * other;

    public static Vector2 MultiplyChannels(this Vector2 v, float x, float y) => new(v.X * x, v.Y * y);

    public static Vector3 MultiplyChannels(this Vector3 v, float x, float y) => new(v.X * x, v.Y * y, v.Z);

    /// <summary>
    /// Unlike the two-factor overload, this one scales z as well.
    /// </summary>
    public static Vector3 MultiplyChannels(this Vector3 v, float x, float y, float z) => new(v.X * x, v.Y * y, v.Z * z);

    /// <summary>
    /// A zero channel in the divisor does not throw: float division gives an infinity there, or NaN
    /// for zero over zero.
    /// </summary>
    public static Vector2 DivideChannels(this Vector2 v, Vector2 other) => v / other;

    /// <summary>
    /// Each channel gets its own FloatRange, so X and Y are limited independently and the direction
    /// may change; ClampMagnitude instead shortens along the same direction.
    /// </summary>
    public static Vector2 ClampChannels(this Vector2 value, Vector2 min, Vector2 max) =>
        new(new FloatRange(min.X, max.X).Clamp(value.X), new FloatRange(min.Y, max.Y).Clamp(value.Y));

    /// <summary>
    /// Bounds pair up by channel, so how a min above its max behaves is decided by FloatRange.
    /// </summary>
    public static Vector3 ClampChannels(this Vector3 value, Vector3 min, Vector3 max) =>
        new(new FloatRange(min.X, max.X).Clamp(value.X), new FloatRange(min.Y, max.Y).Clamp(value.Y), new FloatRange(min.Z, max.Z).Clamp(value.Z));

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    /// <summary>The precision is compared with the squared distance, not the distance.</summary>
    public static bool Approximately(this Vector2 lhs, Vector2 rhs, float precision) => Vector2.DistanceSquared(lhs, rhs) <= precision;

    /// <summary>The precision is compared with the squared distance, not the distance.</summary>
    public static bool Approximately3(this Vector3 lhs, Vector3 rhs, float precision) => Vector3.DistanceSquared(lhs, rhs) <= precision;
}
