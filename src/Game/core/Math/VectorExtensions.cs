using System.Numerics;
using Sprintfield.Engine.Mathematics;

namespace Kelto.Utils;

/// <summary>
/// Length, rotation and angle helpers on System.Numerics vectors. The ones the race calls every physics step
/// work on values and allocate nothing.
/// </summary>
public static partial class VectorExtensions
{
    /// <summary>Vectors this short or shorter normalise to zero rather than to noise or NaN.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    public static Vector3 NormalizedOrZero(this Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static Vector2 NormalizedOrZero(this Vector2 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector2.Zero;
    }

    public static Vector3 GetWithMagnitude(this Vector3 v, float magnitude) => v.NormalizedOrZero() * magnitude;

    public static Vector2 GetWithMagnitude(this Vector2 v, float magnitude) => v.NormalizedOrZero() * magnitude;

    /// <summary>The vector, shortened to <paramref name="maxLength"/> when it is longer.</summary>
    public static Vector2 ClampMagnitude(this Vector2 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v.GetWithMagnitude(maxLength) : v;

    public static Vector3 RotateInDegreesAroundX(this Vector3 v, float degrees) =>
        Vector3.Transform(v, EulerAngles.ToQuaternion(new Vector3(degrees, 0f, 0f)));

    /// <summary>A positive turn goes from +z towards +x.</summary>
    public static Vector3 RotateInDegreesAroundY(this Vector3 v, float degrees) =>
        Vector3.Transform(v, EulerAngles.ToQuaternion(new Vector3(0f, degrees, 0f)));

    public static Vector3 RotateInDegreesAroundZ(this Vector3 v, float degrees) =>
        Vector3.Transform(v, EulerAngles.ToQuaternion(new Vector3(0f, 0f, degrees)));

    /// <summary>Turns about the axis whatever its length; a zero axis leaves the vector as it is.</summary>
    public static Vector3 Rotate(this Vector3 v, float degrees, Vector3 axis)
    {
        var unitAxis = axis.NormalizedOrZero();
        if (unitAxis == Vector3.Zero) return v;
        // The axis must be unit length: CreateFromAxisAngle would otherwise scale the vector too.
        return Vector3.Transform(v, Quaternion.CreateFromAxisAngle(unitAxis, degrees * MathsUtils.Deg2Rad));
    }

    /// <summary>Counter-clockwise by the radians; exactly 0 returns the vector untouched.</summary>
    public static Vector2 Rotate(this Vector2 v, float radians)
    {
        if (radians == 0f) return v;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector2 RotateInDegrees(this Vector2 v, float degrees) => v.Rotate(degrees * MathsUtils.Deg2Rad);

    /// <summary>The angle from the zero axis towards the up axis in degrees, in (−180, 180].</summary>
    public static float GetAngle2D(float zeroAxisValue, float upAxisValue) =>
        MathsUtils.WrapAngle(MathF.Atan2(upAxisValue, zeroAxisValue) * MathsUtils.Rad2Deg);

    /// <summary>The heading: 0 along +z, 90 along +x, 180 (never −180) along −z.</summary>
    public static float GetAngleXZ(this Vector3 direction) => GetAngle2D(direction.Z, direction.X);

    public static float GetAngleXY(this Vector3 direction) => GetAngle2D(direction.X, direction.Y);

    public static float GetAngle(this Vector2 direction) => GetAngle2D(direction.X, direction.Y);

    public static float GetAngle(this Vector2 direction, Vector2 axis) =>
        MathsUtils.WrapAngle(direction.GetAngle() - axis.GetAngle());

    /// <summary>Moves <paramref name="to"/> by whole turns until it lies within half a turn of <paramref name="from"/>.</summary>
    public static void NormalizeToAcuteAngle(float from, ref float to)
    {
        while (to - from > 180f) to -= 360f;
        while (to - from < -180f) to += 360f;
    }

    public static Vector3 ChangeY(this Vector3 position, float newYValue) => position with { Y = newYValue };

    public static Vector3 ChangeZ(this Vector3 position, float newZValue) => position with { Z = newZValue };

    public static Vector2 ToVectorXZ(this Vector3 point) => new(point.X, point.Z);

    public static Vector2[] ToVectorXZ(this Vector3[] points) => Array.ConvertAll(points, ToVectorXZ);

    /// <summary>Rise over run; an upright direction gives an infinity of the sign of y.</summary>
    public static float DirectionToSlope(this Vector2 direction)
    {
        if (MathsUtils.Approximately(direction.X, 0f)) return direction.Y >= 0f ? float.PositiveInfinity : float.NegativeInfinity;
        return direction.Y / direction.X;
    }

    public static float DirectionToSlope(this Vector3 direction) => new Vector2(direction.X, direction.Y).DirectionToSlope();

    public static Vector2 GetPerpendicularCW(this Vector2 v) => new(v.Y, -v.X);

    /// <summary>Positive when the point lies clockwise of the vector.</summary>
    public static float PointDirection(this Vector2 v, Vector2 point) => v.Y * point.X - v.X * point.Y;
}
