/*
 * Checks that damped movement approaches its target steadily, comes to rest and ignores empty
 * steps. The caller owns the velocity and passes it by reference, so it must be kept between calls
 * for the motion to continue smoothly.
 */
using System.Numerics;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Tests.Mathematics;

public sealed class SmoothDampTests
{
    [Theory]
    [InlineData(0.3f, 1f / 60)]
    [InlineData(0.3f, 0.02f)]
    [InlineData(1f, 1f / 30)]
    [InlineData(0.05f, 0.25f)] // steps far longer than the smoothing time stay stable
    public void A_value_closes_in_on_its_target_without_passing_it(float smoothTime, float step)
    {
        var value = 0f;
        var velocity = 0f;
        var previous = value;
        // Runs for eight smoothing times, enough to come within rounding of the target at one
        // decimal. With 0.05 and 0.25 that is only two steps, each five smoothing times long.
        for (var t = 0f; t < smoothTime * 8; t += step)
        {
            value = SmoothDamp.Towards(value, 10f, ref velocity, smoothTime, step);
            // Using the previous value as the lower bound forbids moving backwards as well as
            // overshooting 10.
            Assert.InRange(value, previous, 10f);
            previous = value;
        }
        Assert.Equal(10f, value, 1);
    }

    [Fact]
    public void A_point_follows_a_moving_target_and_settles_on_it()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        // 120 steps of 1/60 s are 2 s, ten times the smoothing time.
        for (var frame = 0; frame < 120; frame++)
            position = SmoothDamp.Towards(position, new Vector3(4, -2, 1), ref velocity, 0.2f, 1f / 60);

        Assert.True(Vector3.Distance(position, new Vector3(4, -2, 1)) < 1e-3f);
        Assert.True(velocity.Length() < 1e-2f);
    }

    [Fact]
    public void A_step_of_no_time_changes_neither_the_value_nor_its_velocity()
    {
        var velocity = new Vector2(3, 1);
        var velocity1 = 2f;

        Assert.Equal(new Vector2(1, 1), SmoothDamp.Towards(new Vector2(1, 1), new Vector2(5, 5), ref velocity, 0.3f, 0f));
        Assert.Equal(1f, SmoothDamp.Towards(1f, 5f, ref velocity1, 0.3f, 0f));
        // Velocity must survive too; deriving it from distance over time would divide by zero
        // here.
        Assert.Equal((new Vector2(3, 1), 2f), (velocity, velocity1));
    }
}
