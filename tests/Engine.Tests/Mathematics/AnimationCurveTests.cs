/*
 * Pins down how a curve is evaluated between, outside and without keys. Expected values follow
 * from cubic Hermite interpolation, where the tangents at both ends shape the segment.
 */
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Tests.Mathematics;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 4f)]
    [InlineData(2f, 4f)]
    public void Straight_tangents_interpolate_linearly_and_hold_outside_the_keys(float time, float expected)
    {
        // The later key is passed first, so the curve has to order keys by time. Both tangents
        // equal the slope (4 - 2) / 1 = 2, which makes the cubic a straight line.
        var curve = new AnimationCurve(new Keyframe(1, 4, 2, 2), new Keyframe(0, 2, 2, 2));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Flat_tangents_ease_in_and_out()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(2, 1));
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        // A quarter of the way along, 3u² - 2u³ gives 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Curves_without_keys_are_zero_and_with_one_key_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1, 7)).Evaluate(-3f));
    }
}
