using System.Numerics;

namespace Kelto.Utils;

// Distances to lines and path simplification.
public static partial class VectorExtensions
{
    /// <summary>The nearest point by squared distance, the first on ties; an empty list gives the point itself.</summary>
    public static Vector3 GetClosest(this List<Vector3> list, Vector3 point)
    {
        var closest = point;
        var best = float.PositiveInfinity;
        foreach (var candidate in list)
        {
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < best)
            {
                best = distance;
                closest = candidate;
            }
        }
        return closest;
    }

    /// <summary>The distance from the point to the infinite line through the two points.</summary>
    public static float DistanceFromLine(this Vector2 point, Vector2 pointOnLine1, Vector2 pointOnLine2)
    {
        var line = pointOnLine2 - pointOnLine1;
        var offset = point - pointOnLine1;
        return MathF.Abs(line.X * offset.Y - line.Y * offset.X) / line.Length();
    }

    /// <summary>The signed XZ distance to the line times the line's XZ length: cheap, and enough to compare.</summary>
    public static float FastComparableDistanceFromLineXZ(this Vector3 point, Vector3 pointOnLine1, Vector3 pointOnLine2)
    {
        var line = pointOnLine2 - pointOnLine1;
        return point.X * line.Z - point.Z * line.X + pointOnLine1.Z * pointOnLine2.X - pointOnLine1.X * pointOnLine2.Z;
    }

    /// <summary>
    /// Drops the points of the stretch between the two indices that lie within minDistance (relative to the
    /// chord) of the line through their neighbours kept so far, in the XZ plane. Short stretches come back as
    /// the very same list.
    /// </summary>
    public static List<Vector3> SmoothPathXZ(this List<Vector3> path, int fromIndex, int toIndex, float minDistance)
    {
        if (toIndex - fromIndex <= 3) return path;
        var result = path.GetRange(0, fromIndex + 1);
        SimplifyStretch(path, fromIndex, toIndex, minDistance, result);
        result.AddRange(path.GetRange(toIndex, path.Count - toIndex));
        return result;
    }

    private static void SimplifyStretch(List<Vector3> path, int from, int to, float minDistance, List<Vector3> result)
    {
        if (to - from <= 2) return;
        var a = path[from];
        var b = path[to];
        var limit = Vector3.DistanceSquared(a, b) * minDistance * minDistance;
        var farthest = -1;
        var farthestSquare = limit;
        // The point just before the stretch's end is never tested.
        for (var i = from + 1; i <= to - 2; i++)
        {
            var distance = path[i].FastComparableDistanceFromLineXZ(a, b);
            if (distance * distance > farthestSquare)
            {
                farthestSquare = distance * distance;
                farthest = i;
            }
        }
        if (farthest < 0) return;
        SimplifyStretch(path, from, farthest, minDistance, result);
        result.Add(path[farthest]);
        SimplifyStretch(path, farthest, to, minDistance, result);
    }
}
