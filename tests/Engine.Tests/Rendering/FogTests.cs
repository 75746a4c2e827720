/*
 * Checks how much fog each mode gives at a distance, from 0 for none to 1 for full.
 */
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Tests.Rendering;

public class FogTests
{
    [Theory]
    [InlineData(false, FogMode.Linear, 50f, 0f)]
    [InlineData(true, FogMode.Linear, 5f, 0f)]
    [InlineData(true, FogMode.Linear, 30f, 0.5f)]
    [InlineData(true, FogMode.Linear, 80f, 1f)]
    [InlineData(true, FogMode.Exponential, 50f, 0.3934693f)]
    [InlineData(true, FogMode.ExponentialSquared, 50f, 0.2211992f)]
    public void FogThickensWithDistanceAsItsModeSays(bool enabled, FogMode mode, float distance, float expected)
    {
        // Linear from 10 to 50; density 0.01.
        var settings = new RenderSettings { FogEnabled = enabled, FogMode = mode, FogStart = 10, FogEnd = 50, FogDensity = 0.01f };

        // Linear at 30 is (30 - 10) / (50 - 10) = 0.5, held to 0 before the start and 1 past the
        // end. At 50 the exponent is 0.5: 1 - e^-0.5 = 0.39347, and squared 1 - e^-0.25 = 0.22120.
        Assert.Equal(expected, settings.FogAmount(distance), 1e-5f);
    }
}
