/*
 * Stores two float bounds without ordering them; clamping and membership expect min to be at most
 * max, while interpolation also works on a reversed pair.
 */
namespace Kelto.Utils;

/// <summary>An editor-set range between two floats; draws from it include both ends.</summary>
[Serializable]
public struct FloatRange
{
    public float min;
    public float max;

    public FloatRange(float value) : this(value, value) { }

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>
    /// A NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;

    public readonly float Lerp(float t) => LerpUnclamped(System.Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Here t may leave [0, 1]: from 2 to 4, a t of 1.5 gives 5.
    /// </summary>
    public readonly float LerpUnclamped(float t) => min + (max - min) * t;

    public readonly bool IsInRange(float value) => min <= value && value <= max;

    public static FloatRange Lerp(FloatRange a, FloatRange b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return new FloatRange(a.min + (b.min - a.min) * t, a.max + (b.max - a.max) * t);
    }
}
