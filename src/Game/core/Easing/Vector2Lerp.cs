using System.Numerics;

namespace Kelto.Animation.Tween;

/// <summary>Moves a 2D vector between two values over time; idle (at <see cref="to"/>) until reset.</summary>
public sealed class Vector2Lerp
{
    public Vector2 from;
    public Vector2 to;

    private readonly TimeLerp timeLerp = new();

    public Vector2Lerp() { }

    public Vector2Lerp(Vector2 from, Vector2 to, float duration, bool unscaled) => Reset(from, to, duration, unscaled);

    public bool HasReachedTarget => timeLerp.HasReachedTarget;

    public void Reset(Vector2 from, Vector2 to, float duration, bool unscaled)
    {
        this.from = from;
        this.to = to;
        timeLerp.Reset(duration, unscaled);
    }

    public Vector2 Update() => from + (to - from) * timeLerp.Update();

    public void Stop() => timeLerp.Stop();

    /// <summary>The 3D arc interpolation in the plane z = 0.</summary>
    public static Vector2 SlerpUnclamped(Vector2 from, Vector2 to, float t)
    {
        var turned = Vector3Lerp.SlerpUnclamped(new Vector3(from, 0f), new Vector3(to, 0f), t);
        return new Vector2(turned.X, turned.Y);
    }
}
