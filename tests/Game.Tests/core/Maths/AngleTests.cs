/*
 * Pins down the sign, range and direction conventions of the angle and rotation helpers. Headings
 * in the XZ plane start at +z and turn towards +x, while angles in the XY plane run
 * counter-clockwise from +x. The cases concentrate on the ends of the ranges, such as 180 against
 * -180, where a small change in a formula flips the sign. Results that carry rounding are compared
 * with a tolerance, and the rest exactly.
 */
using System.Numerics;
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Maths;

public sealed class AngleTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(1f, 5f, 1f, 45f)]
    public void The_heading_is_measured_from_plus_z_towards_plus_x_in_the_half_open_turn(float x, float y, float z, float expected)
    {
        // The height plays no part: (1, 5, 1) is 45 degrees, the same as (1, 0, 1).
        Assert.Equal(expected, new Vector3(x, y, z).GetAngleXZ(), 4);
    }

    [Fact]
    public void Straight_back_is_180_even_with_a_negative_zero_x()
    {
        // Atan2 of a negative zero and -1 is -180 degrees, which lies outside the range (-180,
        // 180], so this input has to be brought to +180.
        Assert.Equal(180f, new Vector3(-0f, 0f, -1f).GetAngleXZ());
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(-90f, 90f, 180f)]
    [InlineData(-10f, 10f, 20f)]
    public void The_angle_offset_is_the_signed_shortest_turn(float current, float target, float expected)
    {
        // Half a turn is reported as +180 in both directions. Going from 350 to 10 crosses zero
        // and is +20, not -340.
        Assert.Equal(expected, MathsUtils.GetAngleOffset(current, target), 4);
    }

    [Theory]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(7f, -3f, -2f)]
    [InlineData(-7f, -3f, -1f)]
    public void Repeat_wraps_into_the_limit_and_mirrors_for_negative_limits(float value, float limit, float expected)
    {
        // A negative limit behaves like negating the value, wrapping it by the positive limit and
        // negating the result: for 7 and -3, -7 wraps to 2, which gives -2.
        Assert.Equal(expected, MathsUtils.Repeat(value, limit), 4);
    }

    [Fact]
    public void Repeating_an_angle_keeps_it_within_a_turn_of_the_limit()
    {
        // The flag chooses the side of the limit: 340 goes below 0 to -20, while 380 with the
        // direction reversed goes above it to 20.
        Assert.Equal(-20f, MathsUtils.RepeatAngle(340f, 0f, reverseDirection: false), 4);
        Assert.Equal(20f, MathsUtils.RepeatAngle(380f, 0f, reverseDirection: true), 4);
        // Wraps into the range 10 to 20: 375 - 10 = 365, which leaves 5 after whole tens, so the
        // result is 15.
        Assert.Equal(15f, MathsUtils.Repeat(375f, 10f, 20f), 4);
    }

    [Fact]
    public void Turning_about_the_vertical_goes_from_ahead_to_the_right()
    {
        var turned = Vector3.UnitZ.RotateInDegreesAroundY(90f);
        Assert.True(Vector3.Distance(Vector3.UnitX, turned) < 1e-6f, $"{turned}");
        // About X, ahead turns to down, and about Z, right turns to up.
        Assert.True(Vector3.Distance(-Vector3.UnitY, Vector3.UnitZ.RotateInDegreesAroundX(90f)) < 1e-6f);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.UnitX.RotateInDegreesAroundZ(90f)) < 1e-6f);
    }

    [Fact]
    public void Turning_about_an_axis_that_is_not_unit_length_keeps_the_length()
    {
        // The axis has length 5, so it must be normalised first or the result would not keep its
        // length of 2.
        var turned = new Vector3(0, 0, 2).Rotate(90f, new Vector3(0, 5, 0));
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), turned) < 1e-5f, $"{turned}");
        // A zero axis cannot be normalised; the vector is expected back unchanged rather than as
        // NaN.
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(1, 2, 3).Rotate(45f, Vector3.Zero));
    }

    [Fact]
    public void Plane_rotations_are_counter_clockwise()
    {
        Assert.True(Vector2.Distance(Vector2.UnitY, MathsUtils.AngleToVector(90f)) < 1e-6f);
        Assert.True(Vector2.Distance(new Vector2(-1, 0), Vector2.UnitY.RotateInDegrees(90f)) < 1e-6f);
        // The sign runs from the argument to the receiver: from +y to +x is a clockwise quarter
        // turn, hence -90.
        Assert.Equal(-90f, Vector2.UnitX.GetAngle(Vector2.UnitY), 4);
        Assert.Equal(137.50777f, MathsUtils.GOLDEN_ANGLE, 3);
    }

    [Theory]
    [InlineData(0f, 270f, -90f)]
    [InlineData(0f, -200f, 160f)]
    [InlineData(10f, 190f, 190f)]
    public void Acute_normalisation_moves_the_target_by_whole_turns(float from, float to, float expected)
    {
        // The target moves by 360 until it is at most 180 from the start: 270 becomes -90 and -200
        // becomes 160. From 10 to 190 is exactly 180, so it stays.
        VectorExtensions.NormalizeToAcuteAngle(from, ref to);
        Assert.Equal(expected, to);
    }

    [Theory]
    [InlineData(0f, 1f, float.PositiveInfinity)]
    [InlineData(0f, -1f, float.NegativeInfinity)]
    [InlineData(2f, 1f, 0.5f)]
    public void Slopes_of_upright_directions_are_infinite(float x, float y, float expected)
    {
        Assert.Equal(expected, new Vector2(x, y).DirectionToSlope());
        // The third component is ignored, so 9 must not change the slope.
        Assert.Equal(expected, new Vector3(x, y, 9).DirectionToSlope());
    }

    [Fact]
    public void Slopes_of_right_angles_are_infinite()
    {
        // The tangent of 90 degrees in floating point is large but finite, so the exact infinities
        // expected here cannot come from the tangent alone.
        Assert.Equal(float.PositiveInfinity, MathsUtils.AngleToSlope(90f));
        Assert.Equal(float.NegativeInfinity, MathsUtils.AngleToSlope(-90f));
        Assert.Equal(1f, MathsUtils.AngleToSlope(45f), 5);
    }
}
