/*
 * Checks SteeringUtils with plain numbers and no game world. TurnByDrag is called once per row,
 * while RelaxAngle is stepped at 60 frames a second, with its velocity carried by ref from one
 * call to the next.
 */
using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>How swipes turn the wanted direction, with the defaults (sensitivity 5, minimal turn 2, limit 90 degrees).</summary>
public sealed class SwipeSteeringTests
{
    private const float Width = 540;

    /// <summary>
    /// With sensitivity 5, a quarter-width drag adds 1.25 degrees. From 0 the minimal turn of 2 is
    /// added too, giving 3.25; from 3.25 a drag back gives a plain 2. A zero drag from 0 still
    /// yields -2, and 89 + 5 is held at 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 3.25f)]
    [InlineData(3.25f, -0.25f, 2f)]
    [InlineData(0f, -0.25f, -3.25f)]
    [InlineData(0f, 0f, -2f)]
    [InlineData(0.9f, 0.1f, 3.4f)]
    [InlineData(-1f, 0.2f, 2f)]
    [InlineData(1.5f, -0.1f, 1f)]
    [InlineData(89f, 1f, 90f)]
    [InlineData(-89.5f, -1f, -90f)]
    [InlineData(10f, -30f, -90f)]
    public void A_drag_turns_by_its_share_of_the_screen_width_with_a_minimal_turn_near_straight_ahead(float angle, float widthFraction, float expected)
    {
        var turned = SteeringUtils.TurnByDrag(angle, widthFraction * Width, Width, 5, 2, 90);

        Assert.Equal(expected, turned, 4);
    }

    [Fact]
    public void Relaxing_brings_the_angle_back_to_straight_ahead_without_crossing_it()
    {
        var velocity = 0f;
        var angle = 30f;
        var previous = angle;
        for (var frame = 0; frame < 120; frame++)
        {
            angle = SteeringUtils.RelaxAngle(angle, ref velocity, 0.5f, 1 / 60f);
            // The upper bound is the last angle, so any rise fails as surely as a crossing of
            // zero.
            Assert.InRange(angle, 0, previous);
            previous = angle;
        }
        Assert.True(angle < 0.5f, $"after two seconds: {angle}");
    }

    [Theory]
    [InlineData(0.1f, 9.38f)]
    [InlineData(0.5f, 4.06f)]
    [InlineData(1f, 0.92f)]
    public void Relaxing_follows_a_critically_damped_return_with_half_a_second_of_smooth_time(float seconds, float expected)
    {
        // From rest, x(t) = x0 (1 + wt) e^-wt with w = 2 / 0.5.
        var velocity = 0f;
        var angle = 10f;
        for (var frame = 0; frame < (int)MathF.Round(seconds * 60); frame++) angle = SteeringUtils.RelaxAngle(angle, ref velocity, 0.5f, 1 / 60f);

        Assert.InRange(angle, expected - 0.05f, expected + 0.05f);
    }
}
