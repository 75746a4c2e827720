using System.Numerics;

namespace Sprintfield.Engine.Mathematics;

/// <summary>
/// Splits a simple polygon (its points in order, either way round, edges not crossing) into triangles by clipping
/// ears. Every triangle comes out clockwise in the polygon's own coordinates (x right, y up), whichever way round the
/// polygon was given, so a mesh built from them faces one way throughout. A point lying straight between its
/// neighbours never makes a triangle of no area.
/// </summary>
public static class PolygonTriangulation
{
    // Relative to the polygon's size: points closer than this are the same point, areas smaller are none.
    private const double Tolerance = 1e-6;

    /// <summary>
    /// Appends three indices into <paramref name="polygon"/> per triangle. Fewer than 3 points, a point given twice,
    /// points all on one line or edges that cross give no triangles, false and the reason.
    /// </summary>
    public static bool TryTriangulate(ReadOnlySpan<Vector2> polygon, List<int> triangles, out string? problem)
    {
        var start = triangles.Count;
        problem = FindProblem(polygon, out var clockwise);
        if (problem is null && !ClipEars(polygon, clockwise, triangles))
            problem = "its edges cross each other";
        if (problem is null) return true;
        triangles.RemoveRange(start, triangles.Count - start);
        return false;
    }

    private static string? FindProblem(ReadOnlySpan<Vector2> polygon, out bool clockwise)
    {
        clockwise = false;
        if (polygon.Length < 3) return $"it has {polygon.Length} points, and a polygon needs at least 3";
        var size = Size(polygon);
        if (!double.IsFinite(size)) return "it has a point that is not a finite number";
        var closest = size * Tolerance;
        for (var i = 0; i < polygon.Length; i++)
            for (var j = i + 1; j < polygon.Length; j++)
                if (Vector2.Distance(polygon[i], polygon[j]) <= closest) return $"its points {i} and {j} are the same";
        if (OnOneLine(polygon, size)) return "its points lie on one line, so it has no area";
        var area = SignedArea(polygon);
        // A simple polygon has an area; one whose parts cancel out (a symmetric bow tie) crosses itself.
        if (Math.Abs(area) <= size * size * Tolerance) return "its edges cross each other";
        clockwise = area < 0;
        return null;
    }

    private static bool ClipEars(ReadOnlySpan<Vector2> polygon, bool clockwise, List<int> triangles)
    {
        // The remaining corners, clockwise.
        var corners = new int[polygon.Length];
        for (var i = 0; i < corners.Length; i++) corners[i] = clockwise ? i : corners.Length - 1 - i;
        var count = corners.Length;
        var straight = Size(polygon) * Size(polygon) * Tolerance;
        var sinceLastClip = 0;
        var at = 0;
        while (count > 2)
        {
            if (sinceLastClip >= count) return false;
            var prev = corners[(at + count - 1) % count];
            var corner = corners[at];
            var next = corners[(at + 1) % count];
            var turn = Cross(polygon[prev], polygon[corner], polygon[next]);
            var isStraight = Math.Abs(turn) <= straight;
            if (isStraight || (turn < 0 && !AnyInside(polygon, corners, count, prev, corner, next)))
            {
                if (!isStraight)
                {
                    triangles.Add(prev);
                    triangles.Add(corner);
                    triangles.Add(next);
                }
                Array.Copy(corners, at + 1, corners, at, count - at - 1);
                count--;
                sinceLastClip = 0;
                // The corner before is worth a look again: its ear may have just formed.
                at = (at + count - 1) % count;
                continue;
            }
            at = (at + 1) % count;
            sinceLastClip++;
        }
        return true;
    }

    // Whether another remaining corner lies inside the triangle or on its edges, which would make it no ear.
    private static bool AnyInside(ReadOnlySpan<Vector2> polygon, int[] corners, int count, int a, int b, int c)
    {
        for (var i = 0; i < count; i++)
        {
            var other = corners[i];
            if (other == a || other == b || other == c) continue;
            var p = polygon[other];
            if (Cross(polygon[a], polygon[b], p) <= 0 && Cross(polygon[b], polygon[c], p) <= 0 && Cross(polygon[c], polygon[a], p) <= 0)
                return true;
        }
        return false;
    }

    /// <summary>Twice the signed area of a, b, c: negative when they run clockwise.</summary>
    private static double Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    private static bool OnOneLine(ReadOnlySpan<Vector2> polygon, double size)
    {
        var farthest = 0;
        for (var i = 1; i < polygon.Length; i++)
            if (Vector2.DistanceSquared(polygon[0], polygon[i]) > Vector2.DistanceSquared(polygon[0], polygon[farthest])) farthest = i;
        foreach (var p in polygon)
            if (Math.Abs(Cross(polygon[0], polygon[farthest], p)) > size * size * Tolerance) return false;
        return true;
    }

    private static double SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0.0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += ((double)polygon[j].X - polygon[i].X) * ((double)polygon[j].Y + polygon[i].Y);
        return sum / 2;
    }

    private static double Size(ReadOnlySpan<Vector2> polygon)
    {
        var min = polygon[0];
        var max = polygon[0];
        foreach (var p in polygon)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Math.Max((double)max.X - min.X, (double)max.Y - min.Y);
    }
}
