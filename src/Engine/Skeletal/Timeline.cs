namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// One keyed property of an animation. Keys are in time order; between two keys the value moves linearly, or holds
/// the earlier key's value when that key is stepped; before the first key it is the first key's, after the last
/// the last key's.
/// </summary>
internal abstract class Timeline(float[] times, bool[] stepped)
{
    public float[] Times { get; } = times;
    public bool[] Stepped { get; } = stepped;

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts what this timeline keys back to the setup pose.</summary>
    public abstract void ResetToSetup(Skeleton skeleton);

    /// <summary>The key at or before the time (0 before the first) and how far the time is towards the next.</summary>
    protected (int Key, float Fraction) Locate(float time)
    {
        var times = Times;
        if (time <= times[0]) return (0, 0);
        var last = times.Length - 1;
        if (time >= times[last]) return (last, 0);
        var key = Array.BinarySearch(times, time);
        if (key < 0) key = ~key - 1;
        if (Stepped[key]) return (key, 0);
        return (key, (time - times[key]) / (times[key + 1] - times[key]));
    }

    protected static float Between(float[] values, int stride, int key, int channel, float fraction)
    {
        var from = values[key * stride + channel];
        return fraction == 0 ? from : from + (values[(key + 1) * stride + channel] - from) * fraction;
    }
}
