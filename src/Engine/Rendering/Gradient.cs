/*
 * Sorts its keys by time once, at construction, so that Evaluate can find the surrounding pair
 * with a forward scan.
 */
namespace Sprintfield.Engine.Rendering;

/// <summary>Colours along [0, 1]: linear between neighbouring keys, the first and last key's colour outside them.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] keys;

    public Gradient(params GradientKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        // The copy keeps the sort from reordering the caller's array.
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<GradientKey> Keys => keys;

    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Color;
        if (time >= keys[^1].Time) return keys[^1].Color;
        var next = 1;
        while (keys[next].Time < time) next++;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        // With keys at 0.2 and 0.6, time 0.3 gives 0.1 / 0.4, a quarter of the way to b.
        return span > 0 ? Color.Lerp(a.Color, b.Color, (time - a.Time) / span) : b.Color;
    }
}
