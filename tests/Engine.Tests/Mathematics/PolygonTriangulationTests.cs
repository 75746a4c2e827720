/*
 * Tests triangulation of simple polygons and the refusal of malformed ones. Accepted results are
 * judged by their properties, not by an expected index list: winding, centroid inside the outline,
 * and total area equal to the polygon's. The small geometry helpers at the end compute these
 * independently of the code under test. Refused input must yield a specific reason and leave the
 * caller's list alone.
 */
using System.Numerics;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Tests.Mathematics;

public sealed class PolygonTriangulationTests
{
    /// <summary>
    /// Outlines come in both windings, and one has points in the middle of straight edges, because
    /// neither may affect the coverage or the clockwise output.
    /// </summary>
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "convex square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "convex hexagon", Circle(6, 2) },
        { "concave L", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "concave arrow, its notch first", [new(1, 1), new(0, 0), new(1, 3), new(2, 0)] },
        { "star of ten points", Star() },
        { "clockwise L", [new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0), new(0, 0)] },
        { "square with points along its edges", [new(0, 0), new(0.5f, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 0.5f)] },
        { "comb with deep teeth", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void A_simple_polygon_is_covered_by_clockwise_triangles_that_stay_inside_it(string name, Vector2[] polygon)
    {
        var triangles = new List<int>();

        Assert.True(PolygonTriangulation.TryTriangulate(polygon, triangles, out var problem), name + ": " + problem);

        // A polygon of n points splits into at most n - 2 triangles of three indices, so the
        // six-point L allows 12 indices. Fewer are accepted, since the area check below catches
        // any gap.
        Assert.InRange(triangles.Count, 3, (polygon.Length - 2) * 3);
        var covered = 0.0;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (polygon[triangles[i]], polygon[triangles[i + 1]], polygon[triangles[i + 2]]);
            // Negative means clockwise with y pointing up; zero fails as well, so degenerate
            // triangles are refused.
            var twiceArea = Cross(a, b, c);
            Assert.True(twiceArea < 0, $"{name}: triangle {i / 3} runs counter-clockwise");
            Assert.True(Inside(polygon, (a + b + c) / 3), $"{name}: triangle {i / 3} lies outside the polygon");
            // The signed area is negative here, so subtracting it adds a positive amount.
            covered -= twiceArea / 2;
        }
        // The polygon's own area is signed by its winding, hence the absolute value. Overlaps
        // would make the sum too large and gaps too small.
        Assert.Equal(Math.Abs(Area(polygon)), covered, 4);
    }

    [Theory]
    [InlineData("two points", "it has 2 points, and a polygon needs at least 3")]
    [InlineData("no points", "it has 0 points, and a polygon needs at least 3")]
    [InlineData("a point twice", "its points 1 and 3 are the same")]
    [InlineData("a line", "its points lie on one line, so it has no area")]
    [InlineData("a bow tie", "its edges cross each other")]
    [InlineData("a lopsided bow tie", "its edges cross each other")]
    [InlineData("not a number", "it has a point that is not a finite number")]
    public void A_polygon_that_cannot_be_triangulated_gives_no_triangles_and_says_why(string name, string reason)
    {
        // The point numbers in the expected reason count from zero: (1, 0) sits at 1 and 3. The
        // first bow tie's signed area is 0 because its halves cancel, yet it must be reported as
        // crossing and not as lacking area; the lopsided one has a signed area of 3, so area alone
        // cannot reveal it.
        Vector2[] polygon = name switch
        {
            "two points" => [new(0, 0), new(1, 0)],
            "no points" => [],
            "a point twice" => [new(0, 0), new(1, 0), new(1, 1), new(1, 0)],
            "a line" => [new(0, 0), new(1, 1), new(2, 2), new(3, 3)],
            "a bow tie" => [new(0, 0), new(2, 2), new(2, 0), new(0, 2)],
            "a lopsided bow tie" => [new(0, 0), new(3, 2), new(3, 0), new(0, 3), new(-1, 1)],
            _ => [new(0, 0), new(float.NaN, 0), new(1, 1)],
        };
        // Starts with entries already in the list to show that a failure neither clears it nor
        // leaves partial output behind.
        var triangles = new List<int> { 7, 8, 9 };

        Assert.False(PolygonTriangulation.TryTriangulate(polygon, triangles, out var problem));

        Assert.Equal(reason, problem);
        Assert.Equal([7, 8, 9], triangles);
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive when counter-clockwise. Widening to double
    /// before subtracting keeps rounding out of the area sum.
    /// </summary>
    private static double Cross(Vector2 a, Vector2 b, Vector2 c) => ((double)b.X - a.X) * (c.Y - a.Y) - ((double)b.Y - a.Y) * (c.X - a.X);

    private static double Area(Vector2[] polygon)
    {
        var sum = 0.0;
        // Shoelace sum, with j trailing i by one and starting at the last point so that the
        // closing edge is counted.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) sum += (double)polygon[j].X * polygon[i].Y - (double)polygon[i].X * polygon[j].Y;
        return sum / 2;
    }

    // Even-odd crossing test.
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // The first test passes only when the edge's ends lie on different sides of the
            // point's height, which also rules out horizontal edges and so a division by zero.
            // Each crossing to the right of the point flips the answer.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static Vector2[] Circle(int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i => radius * new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count)))];

    /// <summary>
    /// Even points lie at radius 2 and odd ones at 0.8, so every second corner is a notch.
    /// </summary>
    private static Vector2[] Star() =>
        [.. Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 2f : 0.8f) * new Vector2(MathF.Cos(i * MathF.Tau / 10), MathF.Sin(i * MathF.Tau / 10)))];
}
