/*
 * Samples the noise over a grid with negative and positive coordinates and checks its range, its
 * smoothness and its value at whole points.
 */
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Tests.Mathematics;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_in_zero_to_one_changes_smoothly_and_is_half_at_whole_points()
    {
        var lowest = 1f;
        var highest = 0f;
        for (var x = -20f; x < 20f; x += 0.037f)
        {
            for (var y = -3f; y < 3f; y += 0.41f)
            {
                var value = PerlinNoise.Sample(x, y);
                lowest = MathF.Min(lowest, value);
                highest = MathF.Max(highest, value);
                // Allows a slope of at most 10 per unit, which a break at a cell border would
                // exceed.
                Assert.True(MathF.Abs(PerlinNoise.Sample(x + 0.001f, y) - value) < 0.01f, $"a jump at ({x}, {y})");
            }
        }
        // The extremes must also spread out, so a constant 0.5 would fail.
        Assert.InRange(lowest, 0f, 0.3f);
        Assert.InRange(highest, 0.7f, 1f);
        Assert.Equal(0.5f, PerlinNoise.Sample(3, -7));
        Assert.Equal(0.5f, PerlinNoise.Sample(-300, 12));
    }
}
