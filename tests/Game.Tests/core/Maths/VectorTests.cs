/*
 * Checks the vector extension methods: rescaling, approximate equality, per-channel arithmetic,
 * nearest point, line distances, path simplification and flattening to the XZ plane. Most tests
 * compare one call with a value worked out by hand. The last test instead measures memory, running
 * a chain of helpers many times and expecting no allocation at all.
 */
using System.Numerics;
using Kelto.Utils;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Core.Maths;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which keeps them
/// from disturbing the allocation count below.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class VectorTests
{
    /// <summary>
    /// A length of 0.00001 still counts as zero. From there on the direction is kept: (3, 4, 0) has
    /// length 5, so asking for 10 doubles it.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Magnitudes => new()
    {
        { Vector3.Zero, 5f, Vector3.Zero },
        { new(1e-6f, 0, 0), 5f, Vector3.Zero },
        { new(0, 1e-5f, 0), 5f, Vector3.Zero },
        { new(3, 4, 0), 10f, new(6, 8, 0) },
        { new(0, -2, 0), 0.5f, new(0, -0.5f, 0) },
    };

    [Theory]
    [MemberData(nameof(Magnitudes))]
    public void Rescaling_a_near_zero_vector_gives_zero_instead_of_nan(Vector3 v, float magnitude, Vector3 expected)
    {
        Assert.Equal(expected, v.GetWithMagnitude(magnitude));
        // Z is 0 in each row, so dropping it changes no length and the same expected value serves
        // the 2D overload.
        Assert.Equal(new Vector2(expected.X, expected.Y), new Vector2(v.X, v.Y).GetWithMagnitude(magnitude));
    }

    [Fact]
    public void Vector_approximation_compares_the_squared_distance()
    {
        // The threshold is compared with the square: 0.5 squared is 0.25, below 0.3, while 0.6
        // squared is 0.36, above it. The 3D case sits exactly on its threshold and still passes.
        Assert.True(Vector2.Zero.Approximately(new Vector2(0.5f, 0), 0.3f));
        Assert.False(Vector2.Zero.Approximately(new Vector2(0.6f, 0), 0.3f));
        Assert.True(Vector3.Zero.Approximately3(new Vector3(0, 0, 0.5f), 0.25f));
    }

    [Fact]
    public void Mixed_channel_products_keep_z()
    {
        var v = new Vector3(2, 3, 4);
        Assert.Equal(new Vector3(4, 9, 4), v.MultiplyChannels(new Vector2(2, 3)));
        Assert.Equal(new Vector3(4, 9, 4), v.MultiplyChannels(2, 3));
        Assert.Equal(new Vector3(4, 9, 16), v.MultiplyChannels(2, 3, 4));
        Assert.Equal(new Vector2(1, 2), new Vector2(2, 6).DivideChannels(new Vector2(2, 3)));
        // Each channel has its own range: 2 is cut to 0, 3 lies within 0 to 5, and 4 is cut to 1.
        Assert.Equal(new Vector3(0, 3, 1), v.ClampChannels(new Vector3(-1, 0, 0), new Vector3(0, 5, 1)));
    }

    [Fact]
    public void The_closest_point_is_the_first_of_the_nearest_or_the_point_itself()
    {
        var point = new Vector3(0, 0, 0);
        // An empty list has no nearest point, so the query point itself comes back.
        Assert.Equal(point, new List<Vector3>().GetClosest(point));
        // The last two points are both at distance 1, and the earlier one in the list wins.
        Assert.Equal(new Vector3(0, 1, 0), new List<Vector3> { new(0, 0, 3), new(0, 1, 0), new(1, 0, 0) }.GetClosest(point));
    }

    [Fact]
    public void Distances_to_lines_in_the_plane()
    {
        Assert.Equal(2f, new Vector2(1, 2).DistanceFromLine(new Vector2(-5, 0), new Vector2(5, 0)), 5);
        // Line along +z through the origin: points to the right (+x) are positive, scaled by the line's length.
        Assert.Equal(6f, new Vector3(3, 0, 1).FastComparableDistanceFromLineXZ(Vector3.Zero, new Vector3(0, 0, 2)), 5);
        // The mirrored point is 3 away from a line of length 2, hence 6 again with the sign
        // turned.
        Assert.Equal(-6f, new Vector3(-3, 0, 1).FastComparableDistanceFromLineXZ(Vector3.Zero, new Vector3(0, 0, 2)), 5);
        Assert.True(new Vector2(0, 1).PointDirection(new Vector2(1, 0)) > 0);
    }

    [Fact]
    public void Path_simplification_keeps_only_the_points_off_the_line()
    {
        // Up along z to the corner, then along x.
        var path = Enumerable.Range(0, 8).Select(i => i <= 3 ? new Vector3(0, 0, i) : new Vector3(i - 3, 0, 3)).ToList();

        var simplified = path.SmoothPathXZ(0, 7, 0.1f);

        // Points 1, 2 and 4 to 6 lie on the straight runs between the ends and the corner at index
        // 3, so they can go.
        Assert.Equal([path[0], path[3], path[7]], simplified);
        // Here the very same list instance is returned, so a caller must not count on getting a
        // copy.
        Assert.Same(path, path.SmoothPathXZ(2, 5, 0.1f));
    }

    [Fact]
    public void Path_simplification_keeps_the_points_outside_the_stretch()
    {
        var path = Enumerable.Range(0, 10).Select(i => new Vector3(0, 0, i)).ToList();

        // Only the points strictly between indices 2 and 7 may be dropped; both ends of the
        // stretch stay.
        var simplified = path.SmoothPathXZ(2, 7, 0.1f);

        Assert.Equal([path[0], path[1], path[2], path[7], path[8], path[9]], simplified);
    }

    [Fact]
    public void Arrays_of_points_flatten_to_their_ground_plane()
    {
        Assert.Equal([new Vector2(1, 3), new Vector2(4, 6)], new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6) }.ToVectorXZ());
    }

    [Fact]
    public void The_per_step_helpers_allocate_nothing()
    {
        var velocity = new Vector3(1, 0, 2);
        var sum = 0f;
        void Step()
        {
            var turned = velocity.GetWithMagnitude(5f).RotateInDegreesAroundY(3f);
            sum += turned.GetAngleXZ() + turned.MultiplyChannels(new Vector2(2, 1)).X;
        }

        // One run outside the measurement keeps first-call costs out of the count.
        Step();
        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 1000; i++) Step();
        });

        Assert.Equal(0, allocated);
        // Using the sum gives the loop a visible result, and a NaN from any step would carry
        // through to it.
        Assert.False(float.IsNaN(sum));
    }
}
