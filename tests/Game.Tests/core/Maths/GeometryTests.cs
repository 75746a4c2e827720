/*
 * Checks the geometric helpers on small figures whose answers can be read off by hand. Each test
 * covers the ordinary case together with the degenerate ones: parallel lines, a line of no length,
 * a point behind a ray, a key that is absent. These cases fix what a caller receives when there is
 * no answer, such as zero vectors, NaN or -1. Where two routes to one result exist, as with the
 * Bezier functions, they are compared with each other.
 */
using System.Numerics;
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Maths;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(true, true, new[] { 0f, 2.5f, 5f, 7.5f, 10f })]
    [InlineData(false, false, new[] { 2.5f, 5f, 7.5f })]
    [InlineData(true, false, new[] { 0f, 2.5f, 5f, 7.5f })]
    public void Steps_are_evenly_spaced_and_at_most_the_step_apart(bool includingSource, bool includingTarget, float[] expected)
    {
        // A length of 10 with steps of at most 3 needs 4 intervals (10 / 3 rounded up), each 2.5
        // long. The flags drop an end point without moving the others.
        var steps = MathsUtils.GetSteps(Vector3.Zero, new Vector3(10, 0, 0), 3f, includingSource, includingTarget);
        Assert.Equal(expected.Select(x => new Vector3(x, 0, 0)), steps);
    }

    [Fact]
    public void Crossing_lines_meet_where_both_parameters_say()
    {
        // Each line is a point and a direction. Both reach (2, 0) at parameter 2: 2 × (1, 0), and
        // (2, -1) + 2 × (0, 0.5).
        var crossing = MathsUtils.FindLinesIntersection(Vector2.Zero, new Vector2(1, 0), new Vector2(2, -1), new Vector2(0, 0.5f), out var t, out var v);
        Assert.Equal(new Vector2(2, 0), crossing);
        Assert.Equal(2f, t);
        Assert.Equal(2f, v);

        var parallel = MathsUtils.FindLinesIntersection(new Vector2(1, 1), new Vector2(1, 0), Vector2.Zero, new Vector2(2, 0), out t);
        // Parallel lines return the first line's point, which looks like a real crossing, so
        // callers have to test the parameter for NaN.
        Assert.Equal(new Vector2(1, 1), parallel);
        Assert.True(float.IsNaN(t));
    }

    [Fact]
    public void Skew_lines_have_closest_points_and_parallel_ones_none()
    {
        Assert.True(MathsUtils.ClosestPointsOnTwoLines(out var p, out var q, Vector3.Zero, Vector3.UnitX, new Vector3(3, 5, 1), Vector3.UnitY));
        Assert.Equal(new Vector3(3, 0, 0), p);
        // The second line runs along y, so its starting height of 5 does not matter and the two
        // points differ by 1 in z alone.
        Assert.Equal(new Vector3(3, 0, 1), q);

        Assert.False(MathsUtils.ClosestPointsOnTwoLines(out p, out q, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX * 2));
        // A false result also overwrites the outputs with zero, so the points from the earlier
        // call do not linger.
        Assert.Equal(Vector3.Zero, p);
        Assert.Equal(Vector3.Zero, q);
    }

    /// <summary>
    /// For two crossings the one nearer the end point comes first. Outputs that are not needed are
    /// zero, so the count must be read before the points, and a line whose ends coincide counts as
    /// a miss.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int, Vector2, Vector2> CircleCrossings => new()
    {
        { new(-5, 0), new(5, 0), 2, new(1, 0), new(-1, 0) },
        { new(-5, 1), new(5, 1), 1, new(0, 1), Vector2.Zero },
        { new(-5, 2), new(5, 2), 0, Vector2.Zero, Vector2.Zero },
        { new(3, 3), new(3, 3), 0, Vector2.Zero, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(CircleCrossings))]
    public void A_line_crosses_a_circle_twice_touches_it_once_or_misses(Vector2 start, Vector2 end, int count, Vector2 first, Vector2 second)
    {
        Assert.Equal(count, MathsUtils.FindLineCircleIntersections(Vector2.Zero, 1f, start, end, out var i1, out var i2));
        Assert.True(Vector2.Distance(first, i1) < 1e-5f, $"{i1}");
        Assert.True(Vector2.Distance(second, i2) < 1e-5f, $"{i2}");
    }

    [Fact]
    public void Distance_to_a_ray_is_measured_to_its_whole_line()
    {
        // The point lies behind the start, yet the answer is 3, the distance to the extended line,
        // not the roughly 10.4 to the start. The direction has length 2, so it need not be
        // normalised.
        Assert.Equal(3f, MathsUtils.DistanceToRay(Vector3.Zero, new Vector3(0, 0, 2), new Vector3(3, 0, -10)), 5);
        // The last argument holds half-axes: 1.9 lies within 2 along x, while 1.1 lies beyond 1
        // along y.
        Assert.True(MathsUtils.IsPointOverLappingEllipse(new Vector2(1.9f, 0), new Vector2(0, 0), new Vector2(2, 1)));
        Assert.False(MathsUtils.IsPointOverLappingEllipse(new Vector2(0, 1.1f), new Vector2(0, 0), new Vector2(2, 1)));
    }

    [Fact]
    public void Bezier_reduction_matches_the_closed_forms()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 2, 0), c = new(3, 2, 0), d = new(4, 0, 0);
        const float t = 0.3f;
        var u = 1 - t;
        var cubic = u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;

        // With no control points the curve is a plain interpolation between the ends, with one it
        // matches the quadratic function, and with two the cubic formula above. The cubic is
        // compared with a tolerance because its terms are added in a different order.
        Assert.Equal(Vector3.Lerp(a, d, t), MathsUtils.GetBezierCurveValueRecursive(a, d, Array.Empty<Vector3>(), t));
        Assert.Equal(MathsUtils.GetBezierCurveValue(a, d, b, t), MathsUtils.GetBezierCurveValueRecursive(a, d, new[] { b }, t));
        Assert.True(Vector3.Distance(cubic, MathsUtils.GetBezierCurveValueRecursive(a, d, new List<Vector3> { b, c }, t)) < 1e-5f);
    }

    [Fact]
    public void The_sunflower_spiral_grows_with_the_root_of_the_index()
    {
        var fourth = MathsUtils.GetGoldenAngleCirclePosition(4, 1.5f);
        // The radius is the scale times the root of the index: 1.5 × √4 = 3.
        Assert.Equal(3f, fourth.Length(), 4);
        // Four golden angles make about 550.03 degrees, or 190.03 after a full turn; wrapping
        // brings that into the range GetAngle answers in.
        Assert.Equal(MathsUtils.WrapAngle(4 * MathsUtils.GOLDEN_ANGLE % 360f), fourth.GetAngle(), 2);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(1, 0)]
    [InlineData(9, 4)]
    [InlineData(4, -1)]
    [InlineData(10, -1)]
    public void Binary_search_finds_the_key_or_answers_minus_one(int key, int expected)
    {
        // The items are text and int.Parse supplies the key, so they must be sorted by number. 4
        // falls in a gap and 10 lies past the end; both give -1, not an insertion point.
        var sorted = new[] { "1", "3", "5", "7", "9" };
        Assert.Equal(expected, MathsUtils.BinarySearch(sorted, key, int.Parse));
    }
}
