using System.Numerics;

namespace Kelto.Utils;

/// <summary>Angles, rounding, modulo and comparisons. Angles are in degrees unless a name says radians.</summary>
public static partial class MathsUtils
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;

    public const float GOLDEN_RATIO = 1.618034f;

    /// <summary>About 137.50777 degrees: the turn between neighbours of the sunflower spiral.</summary>
    public static float GOLDEN_ANGLE => (1f - 1f / GOLDEN_RATIO) * 360f;

    /// <summary>Equal up to a relative 1e-6, or a few of the smallest floats apart near zero.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>The same test carried out in double precision, for sums whose single-precision rounding would fail it.</summary>
    public static bool Approximately(double a, double b) =>
        System.Math.Abs(b - a) < System.Math.Max(1e-6 * System.Math.Max(System.Math.Abs(a), System.Math.Abs(b)), float.Epsilon * 8.0);

    public static bool Approximately(float lhs, float rhs, float precision) => MathF.Abs(lhs - rhs) <= precision;

    /// <summary>Into (−180, 180]: one turn taken off or put on.</summary>
    internal static float WrapAngle(float degrees) =>
        degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;

    /// <summary>The signed shortest turn from the current angle to the target, in (−180, 180].</summary>
    public static float GetAngleOffset(float currentAngle, float targetAngle)
    {
        if (currentAngle < 0f) currentAngle += 360f;
        if (targetAngle < 0f) targetAngle += 360f;
        if (targetAngle < currentAngle) targetAngle += 360f;
        var difference = targetAngle - currentAngle;
        return difference > 180f ? difference - 360f : difference;
    }

    public static Vector2 AngleToVector(float degrees) => Vector2.UnitX.RotateInDegrees(degrees);

    public static float AngleToSlope(float angle)
    {
        if (Approximately(angle, 90f)) return float.PositiveInfinity;
        if (Approximately(angle, -90f)) return float.NegativeInfinity;
        return MathF.Tan(angle * Deg2Rad);
    }

    /// <summary>Wraps into [0, limit); a negative limit mirrors the wrap.</summary>
    public static float Repeat(float value, float limit) =>
        limit >= 0f ? PlatformRepeat(value, limit) : -PlatformRepeat(-value, -limit);

    public static float Repeat(float value, float min, float max) => Repeat(value - min, max - min) + min;

    public static float RepeatAngle(float angle, float limit, bool reverseDirection) =>
        reverseDirection ? Repeat(angle, limit, limit + 360f) : Repeat(angle, limit, limit - 360f);

    public static float RemapValue(float value, FloatRange fromRange, FloatRange toRange) =>
        toRange.min + (value - fromRange.min) * (toRange.max - toRange.min) / (fromRange.max - fromRange.min);

    /// <summary>x mod m in [0, m); m must be positive.</summary>
    public static int Mod(int x, int m)
    {
        var remainder = x % m;
        return remainder < 0 ? remainder + m : remainder;
    }

    /// <summary>x mod m in [0, m); m must be positive.</summary>
    public static float Mod(float x, float m)
    {
        var remainder = x % m;
        return remainder < 0f ? remainder + m : remainder;
    }

    /// <summary>Each channel wrapped into [0, m).</summary>
    public static Vector2 Mod(Vector2 vector, float m) => new(Mod(vector.X, m), Mod(vector.Y, m));

    public static uint Max(uint a, uint b) => a > b ? a : b;

    public static uint Min(uint a, uint b) => a < b ? a : b;

    public static double Max(double a, double b) => a > b ? a : b;

    public static double Min(double a, double b) => a < b ? a : b;

    public static bool Compare(Comparison comparison, int lhs, int rhs) => comparison switch
    {
        Comparison.LessThan => lhs < rhs,
        Comparison.LessThanOrEqual => lhs <= rhs,
        Comparison.Equal => lhs == rhs,
        Comparison.GreaterThan => lhs > rhs,
        Comparison.GreaterThanOrEqual => lhs >= rhs,
        _ => false,
    };

    public static bool Compare(Comparison comparison, uint lhs, uint rhs) => comparison switch
    {
        Comparison.LessThan => lhs < rhs,
        Comparison.LessThanOrEqual => lhs <= rhs,
        Comparison.Equal => lhs == rhs,
        Comparison.GreaterThan => lhs > rhs,
        Comparison.GreaterThanOrEqual => lhs >= rhs,
        _ => false,
    };

    private static float PlatformRepeat(float value, float limit) =>
        System.Math.Clamp(value - MathF.Floor(value / limit) * limit, 0f, limit);
}
