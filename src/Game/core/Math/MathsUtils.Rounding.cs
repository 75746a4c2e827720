/*
 * Rounds floats and doubles to decimal digits, whole numbers or multiples of an interval, and
 * interpolates integers and integer ranges. The functions keep no state, and those that scale,
 * round and scale back can carry a small float error.
 */
namespace Kelto.Utils;

// Every rounding here sends a tie to the even neighbour: 2.5 gives 2, 3.5 gives 4.
public static partial class MathsUtils
{
    public static float Round(float value, int digits)
    {
        // Negative digits round left of the point: 1234 with -2 becomes 12.34, then 12, then about
        // 1200.
        var scale = MathF.Pow(10f, digits);
        return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
    }

    /// <summary>
    /// Values other than Ceil and Floor, undefined ones included, round to nearest.
    /// </summary>
    public static float Round(float value, RoundingMethod method) => method switch
    {
        RoundingMethod.Ceil => MathF.Ceiling(value),
        RoundingMethod.Floor => MathF.Floor(value),
        _ => MathF.Round(value, MidpointRounding.ToEven),
    };

    public static double Round(double value, RoundingMethod method) => method switch
    {
        RoundingMethod.Ceil => System.Math.Ceiling(value),
        RoundingMethod.Floor => System.Math.Floor(value),
        _ => System.Math.Round(value, MidpointRounding.ToEven),
    };

    /// <summary>
    /// An interval of 5 takes 7 to 1.4, then 1, then 5; a zero interval gives NaN.
    /// </summary>
    public static float RoundCustom(float value, float customInterval) =>
        MathF.Round(value / customInterval, MidpointRounding.ToEven) * customInterval;

    public static IntRange LerpIntRange(IntRange a, IntRange b, float t) =>
        new(LerpRoundInt(a.min, b.min, t), LerpRoundInt(a.max, b.max, t));

    /// <summary>
    /// Since t is clamped to 0 to 1, the result stays between a and b: 0 to 5 at 0.5 is 2.5, hence
    /// 2.
    /// </summary>
    public static int LerpRoundInt(int a, int b, float t) =>
        (int)MathF.Round(a + (b - a) * System.Math.Clamp(t, 0f, 1f), MidpointRounding.ToEven);

    /// <summary>
    /// Up means towards positive infinity: -7 with multiple 5 gives -5, where FloorToMultiple gives
    /// -10.
    /// </summary>
    public static float CeilToMultiple(float value, float multiple) => MathF.Ceiling(value / multiple) * multiple;

    public static float FloorToMultiple(float value, float multiple) => MathF.Floor(value / multiple) * multiple;
}
