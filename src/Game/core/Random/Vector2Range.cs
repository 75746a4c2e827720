using System.Numerics;

namespace Kelto.Utils;

/// <summary>An editor-set box between two 2D points, each channel its own range.</summary>
[Serializable]
public struct Vector2Range
{
    public Vector2 min;
    public Vector2 max;

    public readonly Vector2 Clamp(Vector2 value) =>
        new(new FloatRange(min.X, max.X).Clamp(value.X), new FloatRange(min.Y, max.Y).Clamp(value.Y));

    public readonly Vector2 Lerp(float t) => min + (max - min) * System.Math.Clamp(t, 0f, 1f);
}
