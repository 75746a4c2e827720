using System.Numerics;

namespace Kelto.Utils;

public static partial class RandomUtils
{
    /// <summary>True when one uniform draw in [0, 1] is at most the chance: 1 always holds, 0 only on a draw of 0.</summary>
    public static bool RandBool(float trueChance)
    {
        // The message is built only when it fails: built every time, it cost every draw an allocation.
        if (!(trueChance >= 0 && trueChance <= 1)) DebugLog.Assert(false, "RandBool got chance out of range: " + trueChance);
        return Generator.Value <= trueChance;
    }

    public static uint Range(uint minInclusive, uint maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + Generator.NextUInt() % (maxExclusive - minInclusive);

    public static int Range(IntRange range) => Generator.Range(range.min, range.max);

    public static float Range(FloatRange range) => Generator.Range(range.min, range.max);

    public static Vector2 Range(Vector2Range range)
    {
        var x = Generator.Range(range.min.X, range.max.X);
        var y = Generator.Range(range.min.Y, range.max.Y);
        return new Vector2(x, y);
    }

    /// <summary>
    /// A float from the range with the invalid ranges cut out. The remaining piece is chosen uniformly whatever its
    /// length, then the value uniformly inside it.
    /// </summary>
    public static float Range(FloatRange range, List<FloatRange> invalidRanges) =>
        Range(ChooseRandom(AllowedPieces(range, invalidRanges)));

    internal static List<FloatRange> AllowedPieces(FloatRange range, List<FloatRange> invalidRanges)
    {
        var pieces = new List<FloatRange> { range };
        var next = new List<FloatRange>();
        var split = new List<FloatRange>();
        foreach (var invalid in invalidRanges)
        {
            foreach (var piece in pieces)
            {
                if (invalid.max < piece.min || invalid.min > piece.max)
                {
                    next.Add(piece);
                }
                else if (invalid.min <= piece.min && invalid.max >= piece.max)
                {
                    // Covered whole: dropped.
                }
                else if (invalid.min <= piece.min)
                {
                    next.Add(new FloatRange(invalid.max, piece.max));
                }
                else
                {
                    next.Add(new FloatRange(piece.min, invalid.min));
                    if (invalid.max < piece.max) split.Add(new FloatRange(invalid.max, piece.max));
                }
            }
            next.AddRange(split);
            (pieces, next) = (next, pieces);
            next.Clear();
            split.Clear();
        }
        return pieces;
    }

    /// <summary>A standard normal value by the polar method; of each accepted pair only the first is used.</summary>
    public static float RandomGaussian()
    {
        float u, s;
        do
        {
            u = 2f * Generator.Value - 1f;
            var v = 2f * Generator.Value - 1f;
            s = u * u + v * v;
        }
        while (s <= 0f || s >= 1f);
        return u * MathF.Sqrt(-2f * MathF.Log(s) / s);
    }

    public static float RandomGaussian(float mean, float sigma) => mean + sigma * RandomGaussian();

    /// <summary>
    /// A normal value around the mean with three sigmas reaching the farther bound, redrawn until it lies in
    /// [min, max]. A mean below the minimum is replaced by the midpoint.
    /// </summary>
    public static float GaussianRange(float minValue, float maxValue, float mean)
    {
        while (true)
        {
            float spread;
            if (mean < minValue)
            {
                mean = (minValue + maxValue) / 2f;
                spread = maxValue - mean;
            }
            else
            {
                spread = MathF.Max(mean - minValue, maxValue - mean);
            }
            DebugLog.Assert(minValue <= maxValue, "GaussianRange got minValue " + minValue + " > maxValue " + maxValue);
            DebugLog.Assert(minValue <= mean, "GaussianRange got minValue " + minValue + " > mean " + mean);
            DebugLog.Assert(mean <= maxValue, "GaussianRange got mean " + mean + " > maxValue " + maxValue);
            var x = mean + spread / 3f * RandomGaussian();
            if (x >= minValue && x <= maxValue) return x;
        }
    }

    /// <summary>Fisher–Yates from the end; fewer than two elements draw nothing.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Generator.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
