/*
 * Pairs two integer bounds, kept as given, with clamping, interpolation and membership tests that
 * count max either in or out.
 */
namespace Kelto.Utils;

/// <summary>An editor-set range between two integers; random draws never return <see cref="max"/>.</summary>
[Serializable]
public struct IntRange
{
    public int min;
    public int max;

    public IntRange(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly int Clamp(int value) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// The result stays fractional: from 1 to 4, a t of 0.5 gives 2.5.
    /// </summary>
    public readonly float Lerp(float t) => min + (max - min) * System.Math.Clamp(t, 0f, 1f);

    public readonly bool IsInRange(int value) => min <= value && value <= max;

    /// <summary>
    /// Equal bounds hold nothing here: from 3 to 3, even 3 is outside.
    /// </summary>
    public readonly bool IsInRangeExclusive(int value) => min <= value && value < max;
}
