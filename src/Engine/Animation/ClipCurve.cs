using System.Numerics;

namespace Sprintfield.Engine.Animation;

/// <summary>
/// Keys of one local property of one child, sampled linearly between neighbouring keys (rotations along the
/// shorter arc) and held at the first and last key outside them.
/// </summary>
internal sealed class ClipCurve
{
    private readonly float[] times;
    private readonly Vector4[] values;

    private ClipCurve(string path, AnimatedProperty property, float[] times, Vector4[] values)
    {
        if (times.Length == 0) throw new ArgumentException($"The curve of '{path}' has no keys.");
        for (var i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException($"The keys of '{path}' are not in time order.");
        Path = path;
        Property = property;
        this.times = times;
        this.values = values;
    }

    /// <summary>Child names from the animator's object down, separated by '/'; empty for the object itself.</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }

    public static ClipCurve Positions(string path, PositionKey[] keys) =>
        new(path, AnimatedProperty.LocalPosition, Array.ConvertAll(keys, k => k.Time), Array.ConvertAll(keys, k => new Vector4(k.Value, 0)));

    public static ClipCurve Rotations(string path, RotationKey[] keys) =>
        new(path, AnimatedProperty.LocalRotation, Array.ConvertAll(keys, k => k.Time),
            Array.ConvertAll(keys, k => { var q = Quaternion.Normalize(k.Value); return new Vector4(q.X, q.Y, q.Z, q.W); }));

    public Vector3 SamplePosition(float time)
    {
        var (a, b, t) = Locate(time);
        var v = Vector4.Lerp(values[a], values[b], t);
        return new Vector3(v.X, v.Y, v.Z);
    }

    public Quaternion SampleRotation(float time)
    {
        var (a, b, t) = Locate(time);
        return Quaternion.Slerp(AsQuaternion(values[a]), AsQuaternion(values[b]), t);
    }

    private (int A, int B, float T) Locate(float time)
    {
        if (time <= times[0]) return (0, 0, 0);
        var last = times.Length - 1;
        if (time >= times[last]) return (last, last, 0);
        var next = 1;
        while (times[next] < time) next++;
        var span = times[next] - times[next - 1];
        return (next - 1, next, span > 0 ? (time - times[next - 1]) / span : 1);
    }

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
