using System.Numerics;
using Kelto.Utils;

namespace Kelto.Animation.Tween;

/// <summary>Moves a 3D vector between two values over time, remembering the last progress; idle until reset.</summary>
public sealed class Vector3Lerp
{
    public Vector3 from;
    public Vector3 to;
    public float progress;

    private readonly TimeLerp timeLerp = new();

    public Vector3Lerp() { }

    public Vector3Lerp(Vector3 from, Vector3 to, float duration, bool unscaled) => Reset(from, to, duration, unscaled);

    public Vector3 From { get => from; set => from = value; }
    public Vector3 To { get => to; set => to = value; }
    public float Progress => progress;
    public bool HasReachedTarget => timeLerp.HasReachedTarget;

    public void Reset(Vector3 from, Vector3 to, float duration, bool unscaled)
    {
        this.from = from;
        this.to = to;
        progress = 0f;
        timeLerp.Reset(duration, unscaled);
    }

    public Vector3 Update()
    {
        progress = timeLerp.Update();
        return from + (to - from) * progress;
    }

    public void Stop() => timeLerp.Stop();

    /// <summary>
    /// Turns the direction along the arc between the two vectors and interpolates the length linearly, t not
    /// clamped. Opposite directions turn about some axis perpendicular to them; a zero end falls back to a lerp.
    /// </summary>
    public static Vector3 SlerpUnclamped(Vector3 from, Vector3 to, float t)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength <= VectorExtensions.NormalizeEpsilon || toLength <= VectorExtensions.NormalizeEpsilon)
        {
            return from + (to - from) * t;
        }
        var fromDirection = from / fromLength;
        var toDirection = to / toLength;
        var angle = MathF.Acos(System.Math.Clamp(Vector3.Dot(fromDirection, toDirection), -1f, 1f));
        var axis = Vector3.Cross(fromDirection, toDirection);
        if (axis.LengthSquared() < 1e-12f)
        {
            if (angle < MathF.PI / 2f) return from + (to - from) * t;
            axis = Vector3.Cross(fromDirection, MathF.Abs(fromDirection.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(fromDirection, turn) * (fromLength + (toLength - fromLength) * t);
    }
}
