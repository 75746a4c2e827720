using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The outline of a radially filled rectangle: the points where the sweep meets the rectangle's edge, in sweep
/// order, with the corners it passes. With the rectangle's centre they make a triangle fan.
/// </summary>
internal static class RadialSweep
{
    public const int MaxPoints = 6;

    /// <summary>Writes the outline (y up) into <paramref name="points"/> and returns how many points it has.</summary>
    public static int Outline(Rect rect, FillOrigin origin, float amount, bool clockwise, Span<Vector2> points)
    {
        var center = rect.Center;
        var half = rect.Size / 2;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        var direction = clockwise ? -1f : 1f;

        var count = 0;
        points[count++] = OnEdge(center, half, start);
        var cornerAngle = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        Span<float> along = stackalloc float[4];
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        var passed = 0;
        foreach (var corner in corners)
        {
            var distance = Wrap((corner - start) * direction);
            if (distance <= 0 || distance >= sweep) continue;
            var at = passed++;
            while (at > 0 && along[at - 1] > distance)
            {
                along[at] = along[at - 1];
                at--;
            }
            along[at] = distance;
        }
        for (var i = 0; i < passed; i++) points[count++] = OnEdge(center, half, start + direction * along[i]);
        points[count++] = OnEdge(center, half, start + direction * sweep);
        return count;
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }

    private static Vector2 OnEdge(Vector2 center, Vector2 half, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var toSide = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var toTop = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return center + direction * MathF.Min(toSide, toTop);
    }
}
