/*
 * Checks how RubberBandingModel turns a rival's z offset from the player into a speed multiplier
 * and a teleport decision. UpdateSettingsToMatchDifficulty must run first: it blends the three
 * presets into Current, which the queries then depend on. Positive offsets mean the rival is
 * ahead.
 */
using Kelto.Utils;
using Product;

namespace Sprintfield.Game.Tests.Race.Npcs;

public sealed class RubberBandingTests
{
    /// <summary>
    /// The multiplier range is ordered by offset, not by size: its min applies at the gap behind
    /// and its max at the gap ahead. That is why min is the larger number, as in 1.5 to 0.7.
    /// </summary>
    private static RubberBandingModel.RubberBandingSettings Settings(float gapMin, float gapMax, float bandMin, float bandMax, float multMin, float multMax) => new()
    {
        maxZOffsetFromPlayer = new FloatRange(gapMin, gapMax),
        noChangeZOffsetFromPlayer = new FloatRange(bandMin, bandMax),
        maxSpeedMultiplierRange = new FloatRange(multMin, multMax),
    };

    private static RubberBandingModel Model() => new()
    {
        easiest = Settings(-40, 15, -10, 2, 1.2f, 0.5f),
        normal = Settings(-30, 30, -5, 5, 1.5f, 0.7f),
        hardest = Settings(-20, 40, -2, 10, 1.8f, 0.9f),
    };

    /// <summary>
    /// At 17.5, t = (17.5 - 5) / (30 - 5) = 0.5, and 1 + (0.7 - 1) x 0.25 = 0.925. Beyond either
    /// gap t stops at 1, so 60 gives the same 0.7 as 30.
    /// </summary>
    [Theory]
    [InlineData(17.5f, 0.925f)] // halfway from the band to the gap ahead: t² = 0.25
    [InlineData(5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 1f)]
    [InlineData(30f, 0.7f)]
    [InlineData(60f, 0.7f)]
    [InlineData(-17.5f, 1.125f)]
    [InlineData(-35f, 1.5f)]
    public void The_multiplier_follows_the_offset_quadratically_outside_the_band(float zOffset, float expected)
    {
        var model = Model();
        model.UpdateSettingsToMatchDifficulty(0);

        Assert.Equal(expected, model.GetMaxSpeedMultiplier(zOffset), 4);
    }

    /// <summary>
    /// The bound itself is still allowed: -30 stays, -30.01 teleports.
    /// </summary>
    [Theory]
    [InlineData(-35f, true)]
    [InlineData(-30.01f, true)]
    [InlineData(-30f, false)]
    [InlineData(10f, false)]
    public void Only_a_rival_beyond_the_largest_gap_behind_is_teleported(float zOffset, bool expected)
    {
        var model = Model();
        model.UpdateSettingsToMatchDifficulty(0);

        Assert.Equal(expected, model.ShouldTeleportAhead(zOffset));
    }

    /// <summary>
    /// At 0.5 the smallest gap goes halfway from -30 to the hardest -20, giving -25; at -0.5 it
    /// goes halfway to the easiest -40, giving -35.
    /// </summary>
    [Theory]
    [InlineData(-1f, -40f, 15f, -10f, 2f, 1.2f, 0.5f)]
    [InlineData(1f, -20f, 40f, -2f, 10f, 1.8f, 0.9f)]
    [InlineData(0.5f, -25f, 35f, -3.5f, 7.5f, 1.65f, 0.8f)]
    [InlineData(-0.5f, -35f, 22.5f, -7.5f, 3.5f, 1.35f, 0.6f)]
    public void The_difficulty_blends_every_bound_from_normal_towards_its_side(float difficulty, float gapMin, float gapMax, float bandMin, float bandMax, float multMin, float multMax)
    {
        var model = Model();
        model.UpdateSettingsToMatchDifficulty(difficulty);

        var c = model.Current;
        Assert.Equal([gapMin, gapMax, bandMin, bandMax, multMin, multMax],
            [c.maxZOffsetFromPlayer.min, c.maxZOffsetFromPlayer.max, c.noChangeZOffsetFromPlayer.min, c.noChangeZOffsetFromPlayer.max, c.maxSpeedMultiplierRange.min, c.maxSpeedMultiplierRange.max],
            new FloatTolerance(1e-4f));
    }

    [Fact]
    public void A_later_difficulty_replaces_the_blend_rather_than_compounding_it()
    {
        var model = Model();
        model.UpdateSettingsToMatchDifficulty(1);
        model.UpdateSettingsToMatchDifficulty(0);

        Assert.Equal(new FloatRange(-30, 30), model.Current.maxZOffsetFromPlayer);
        // The preset must keep its own value, or every later blend would start from a shifted
        // base.
        Assert.Equal(-30f, model.normal.maxZOffsetFromPlayer.min);
    }

    [Fact]
    public void Banding_before_any_settings_fails_with_a_clear_message()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Model().GetMaxSpeedMultiplier(0));
        Assert.Contains("UpdateSettingsToMatchDifficulty", error.Message);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
