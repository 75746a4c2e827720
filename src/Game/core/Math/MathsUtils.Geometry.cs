using System.Numerics;

namespace Kelto.Utils;

// Lines, circles, curves and spirals. Zero lengths give infinities or NaN; callers keep them non-zero.
public static partial class MathsUtils
{
    /// <summary>The distance from the point to the infinite line through the origin along the direction.</summary>
    public static float DistanceToRay(Vector3 origin, Vector3 direction, Vector3 point) =>
        Vector3.Cross(point - origin, point - (origin + direction)).Length() / direction.Length();

    /// <summary>The closest points of two infinite lines; false, with both zero, when they are parallel.</summary>
    public static bool ClosestPointsOnTwoLines(
        out Vector3 closestPointLine1, out Vector3 closestPointLine2,
        Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        var a = Vector3.Dot(lineVec1, lineVec1);
        var b = Vector3.Dot(lineVec1, lineVec2);
        var e = Vector3.Dot(lineVec2, lineVec2);
        var denominator = a * e - b * b;
        if (denominator == 0f)
        {
            closestPointLine1 = Vector3.Zero;
            closestPointLine2 = Vector3.Zero;
            return false;
        }
        var r = linePoint1 - linePoint2;
        var c = Vector3.Dot(lineVec1, r);
        var f = Vector3.Dot(lineVec2, r);
        closestPointLine1 = linePoint1 + lineVec1 * ((b * f - c * e) / denominator);
        closestPointLine2 = linePoint2 + lineVec2 * ((a * f - c * b) / denominator);
        return true;
    }

    /// <summary>Where p0 + t·d0 crosses the line p1 + v·d1; parallel lines give p0 with t not a number.</summary>
    public static Vector2 FindLinesIntersection(Vector2 p0, Vector2 d0, Vector2 p1, Vector2 d1, out float t)
    {
        var denominator = d0.X * d1.Y - d0.Y * d1.X;
        if (denominator == 0f)
        {
            t = float.NaN;
            return p0;
        }
        var offset = p1 - p0;
        t = (offset.X * d1.Y - offset.Y * d1.X) / denominator;
        return p0 + t * d0;
    }

    public static Vector2 FindLinesIntersection(Vector2 p0, Vector2 d0, Vector2 p1, Vector2 d1, out float t, out float v)
    {
        var crossing = FindLinesIntersection(p0, d0, p1, d1, out t);
        v = (p0.Y + t * d0.Y - p1.Y) / d1.Y;
        return crossing;
    }

    /// <summary>How many times the infinite line through start and end crosses the circle (0, 1 or 2), and where.</summary>
    public static int FindLineCircleIntersections(
        Vector2 center, float radius, Vector2 start, Vector2 end, out Vector2 intersection1, out Vector2 intersection2)
    {
        intersection1 = Vector2.Zero;
        intersection2 = Vector2.Zero;
        var d = end - start;
        var a = d.LengthSquared();
        if (a <= 1e-7f) return 0;
        var fromCenter = start - center;
        var b = 2f * Vector2.Dot(fromCenter, d);
        var c = fromCenter.LengthSquared() - radius * radius;
        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f) return 0;
        if (Approximately(discriminant, 0f))
        {
            intersection1 = start + d * (-b / (2f * a));
            return 1;
        }
        var root = MathF.Sqrt(discriminant);
        intersection1 = start + d * ((-b + root) / (2f * a));
        intersection2 = start + d * ((-b - root) / (2f * a));
        return 2;
    }

    public static bool IsPointOverLappingEllipse(Vector2 point, Vector2 ellipseCenter, Vector2 radius)
    {
        var x = (point.X - ellipseCenter.X) / radius.X;
        var y = (point.Y - ellipseCenter.Y) / radius.Y;
        return x * x + y * y <= 1f;
    }

    public static Vector3 GetBezierCurveValue(Vector3 from, Vector3 to, Vector3 control, float t) =>
        Vector3.Lerp(Vector3.Lerp(from, control, t), Vector3.Lerp(control, to, t), t);

    /// <summary>A Bézier point of any degree, reducing the control points one at a time (de Casteljau).</summary>
    public static Vector3 GetBezierCurveValueRecursive(Vector3 from, Vector3 to, Vector3[] controls, float t)
    {
        while (true)
        {
            if (controls.Length == 0) return Vector3.Lerp(from, to, t);
            if (controls.Length == 1) return GetBezierCurveValue(from, to, controls[0], t);
            var reduced = new Vector3[controls.Length - 1];
            for (var i = 0; i < reduced.Length; i++) reduced[i] = Vector3.Lerp(controls[i], controls[i + 1], t);
            from = Vector3.Lerp(from, controls[0], t);
            to = Vector3.Lerp(controls[^1], to, t);
            controls = reduced;
        }
    }

    public static Vector3 GetBezierCurveValueRecursive(Vector3 from, Vector3 to, List<Vector3> controls, float t) =>
        GetBezierCurveValueRecursive(from, to, controls.ToArray(), t);

    public static Vector2 GetPhyllotaxisPosition(int index, float degrees, float scalingFactor)
    {
        var radius = MathF.Sqrt(index) * scalingFactor;
        var theta = index * degrees * Deg2Rad;
        return new Vector2(radius * MathF.Cos(theta), radius * MathF.Sin(theta));
    }

    public static Vector2 GetGoldenAngleCirclePosition(int index, float scalingFactor) =>
        GetPhyllotaxisPosition(index, GOLDEN_ANGLE, scalingFactor);
}
