using Kelto.Utils;

namespace Kelto.Animation.Tween;

/// <summary>Curves that map a progress p to an eased value; none of them clamps p.</summary>
public static class EaseUtils
{
    private const float Pi = 3.1415927f;
    private const int MaxBisectionSteps = 999;

    public static readonly Func<float, float> InverseSmoothStart = BinarySearch(SmoothStart);
    public static readonly Func<float, float> InverseSmoothStop = BinarySearch(SmoothStop);
    public static readonly Func<float, float> InverseSmooth = BinarySearch(Smooth);
    public static readonly Func<float, float> InverseSoftSmooth = BinarySearch(SoftSmooth);

    public static float Linear(float p) => p;

    public static float Reverse(float p) => 1f - p;

    public static float SmoothStart(float p) => 1f - MathF.Cos(p * Pi / 2f);

    public static float SmoothStart(float p, float strength) => MathF.Pow(p, strength);

    public static float SimpleSmoothStart(float p) => p * p;

    public static float InverseSimpleSmoothStart(float value) => MathF.Sqrt(value);

    public static float SmoothStop(float p) => MathF.Sin(p * Pi / 2f);

    public static float SimpleSmoothStop(float p)
    {
        var q = p - 1f;
        return q * q * q + 1f;
    }

    public static float Smooth(float p) => p * p * (3f - 2f * p);

    public static float SoftSmooth(float p) => p * p * p * (p * (6f * p - 15f) + 10f);

    public static float SmoothStopOvershoot1(float p) => SmoothStopOvershoot(p, 1f);

    public static float SmoothStopOvershoot(float p, float overshootAmount) => Overshoot(p - 1f, overshootAmount);

    public static float SmoothOvershoot1(float p) => SmoothOvershoot(p, 1f);

    public static float SmoothOvershoot(float p, float overshootAmount) => Overshoot(p * p - 1f, overshootAmount);

    /// <summary>A new callable on every call (method-group conversions are otherwise cached and shared).</summary>
    public static Func<float, float> GetEaseFunction(EaseType ease) => new(ease switch
    {
        EaseType.Reverse => Reverse,
        EaseType.SmoothStart => SmoothStart,
        EaseType.SimpleSmoothStart => SimpleSmoothStart,
        EaseType.SmoothStop => SmoothStop,
        EaseType.Smooth => Smooth,
        EaseType.SoftSmooth => SoftSmooth,
        EaseType.StrongSmoothStop => SimpleSmoothStop,
        EaseType.SmoothStopOvershoot => SmoothStopOvershoot1,
        EaseType.SmoothOvershoot => SmoothOvershoot1,
        _ => (Func<float, float>)Linear,
    });

    /// <summary>
    /// The sine stop's inverse also serves the cubic and overshooting stops; the overshooting smooth curve has no
    /// inverse and falls back to linear.
    /// </summary>
    public static Func<float, float> GetInverseEaseFunction(EaseType ease) => ease switch
    {
        EaseType.Reverse => Reverse,
        EaseType.SmoothStart => InverseSmoothStart,
        EaseType.SimpleSmoothStart => new Func<float, float>(InverseSimpleSmoothStart),
        EaseType.SmoothStop or EaseType.StrongSmoothStop or EaseType.SmoothStopOvershoot => InverseSmoothStop,
        EaseType.Smooth => InverseSmooth,
        EaseType.SoftSmooth => InverseSoftSmooth,
        _ => Linear,
    };

    /// <summary>
    /// Inverts a curve that rises from 0 to 1 on [0, 1] by bisection, in at most 1000 evaluations; a target outside
    /// the curve's range ends at an end of the interval.
    /// </summary>
    public static Func<float, float> BinarySearch(Func<float, float> easeFunc) => value =>
    {
        float lo = 0f, hi = 1f, mid;
        var count = 0;
        do
        {
            mid = (hi + lo) / 2f;
            var y = easeFunc(mid);
            if (MathsUtils.Approximately(y, value)) return mid;
            count++;
            if (y > value) hi = mid;
            else lo = mid;
        }
        while (count < MaxBisectionSteps);
        return mid;
    };

    private static float Overshoot(float q, float overshootAmount) => q * q * (q * (overshootAmount + 1f) + overshootAmount) + 1f;
}
