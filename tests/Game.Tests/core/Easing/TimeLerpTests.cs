/*
 * Checks that lerps work out their progress from the engine's time instead of being ticked. A test
 * creates a lerp, advances the frames of its CoreTestWorld and then calls Update, which gives the
 * value for the time reached. The lerps are not handed a world, so the one in the field has to
 * exist before they start. Scaled lerps follow the time scale and scene loads, unscaled ones
 * follow real time.
 */
using System.Numerics;
using Kelto.Animation.Tween;

namespace Sprintfield.Game.Tests.Core.Easing;

public sealed class TimeLerpTests : IDisposable
{
    private readonly CoreTestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_default_lerp_is_idle_at_its_end()
    {
        // With no duration given, a lerp counts as finished, so Update gives progress 1, and the
        // vector version gives its zero target.
        Assert.True(new TimeLerp().HasReachedTarget);
        Assert.Equal(1f, new TimeLerp().Update());
        Assert.Equal(new Vector3(0), new Vector3Lerp().Update());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Progress_follows_the_chosen_clock_until_it_reaches_one(bool unscaled)
    {
        var lerp = new TimeLerp(1f, unscaled);
        test.Frames(30);
        Assert.Equal(0.5f, lerp.Update(), 3);
        Assert.False(lerp.HasReachedTarget);

        // This brings the total to 70 frames, about 1.17 s of a 1 s lerp, so the exact 1 shows
        // that progress stops at the end.
        test.Frames(40);
        Assert.Equal(1f, lerp.Update());
        Assert.True(lerp.HasReachedTarget);
    }

    [Fact]
    public void A_zero_duration_is_reached_at_once_without_dividing_by_it()
    {
        // No time has passed, so elapsed time and duration are both 0 and a plain division would
        // give NaN.
        var lerp = new Lerp(3f, 7f, 0f, unscaled: false);
        Assert.True(lerp.HasReachedTarget);
        Assert.Equal(7f, lerp.Update());
    }

    [Fact]
    public void Real_time_lerps_advance_while_the_game_is_paused_and_scaled_ones_stand_still()
    {
        test.World.Time.TimeScale = 0f;
        var real = new TimeLerp(2f, unscaled: true);
        var scaled = new TimeLerp(2f, unscaled: false);
        test.Frames(60);

        Assert.Equal(0.5f, real.Update(), 3);
        Assert.Equal(0f, scaled.Update());
    }

    [Fact]
    public void A_scaled_lerp_jumps_back_when_the_next_scene_loads()
    {
        // This first second is needed. The lerp then starts at about 1 s of scaled time, and when
        // the load sets that time back, progress becomes roughly (0 - 1) / 2 = -0.5. It also shows
        // that progress is not held at 0 from below.
        test.Frames(60);
        var lerp = new TimeLerp(2f, unscaled: false);
        test.Frames(30);
        Assert.Equal(0.25f, lerp.Update(), 3);

        test.World.Scenes.LoadScene("Main");
        Assert.True(lerp.Update() < 0f);
    }

    [Fact]
    public void Setting_progress_moves_the_start_but_a_reached_lerp_stays_reached()
    {
        var lerp = new TimeLerp(4f, unscaled: true);
        // For a 4 s lerp this has the effect of a start 3 s ago, so Update gives 0.75 without a
        // frame being run.
        lerp.SetProgress(0.75f);
        Assert.Equal(0.75f, lerp.Update(), 4);

        // Stop marks the lerp as reached, and the later SetProgress does not reopen it, so Update
        // still gives 1.
        lerp.Stop();
        lerp.SetProgress(0.1f);
        Assert.Equal(1f, lerp.Update());
    }

    [Fact]
    public void Value_lerps_move_between_their_ends_and_stop_at_the_target()
    {
        var number = new Lerp(10f, 20f, 1f, unscaled: true);
        var flat = new Vector2Lerp(Vector2.Zero, new Vector2(2, 4), 1f, unscaled: true);
        var space = new Vector3Lerp(Vector3.Zero, new Vector3(0, 0, 8), 1f, unscaled: true);
        // 15 frames are a quarter of the duration: 10 + 0.25 × 10 = 12.5, 0.25 × 4 = 1 and 0.25 ×
        // 8 = 2.
        test.Frames(15);

        Assert.Equal(12.5f, number.Update(), 3);
        Assert.Equal(1f, flat.Update().Y, 3);
        Assert.Equal(2f, space.Update().Z, 3);
        Assert.Equal(0.25f, space.Progress, 3);

        space.Stop();
        Assert.Equal(new Vector3(0, 0, 8), space.Update());
        Assert.Equal(1f, space.Progress);
        Assert.True(space.HasReachedTarget);
    }

    /// <summary>
    /// In the first row half of a 90° turn is 45° and the length is halfway from 1 to 2, so both
    /// components are √0.5 × 1.5. The second row goes on past the target to 180°. The third changes
    /// length only, and the fourth starts from a zero vector, which has no direction, so it is a
    /// straight lerp.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Arcs => new()
    {
        { new(1, 0, 0), new(0, 2, 0), 0.5f, new(MathF.Sqrt(0.5f) * 1.5f, MathF.Sqrt(0.5f) * 1.5f, 0) },
        { new(1, 0, 0), new(0, 1, 0), 2f, new(-1, 0, 0) },
        { new(2, 0, 0), new(4, 0, 0), 0.5f, new(3, 0, 0) },
        { new(0, 0, 0), new(0, 4, 0), 0.25f, new(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void Slerp_turns_along_the_arc_and_lerps_the_length(Vector3 from, Vector3 to, float t, Vector3 expected)
    {
        var result = Vector3Lerp.SlerpUnclamped(from, to, t);
        Assert.True(Vector3.Distance(expected, result) < 1e-5f, $"{result}");
    }

    [Fact]
    public void Slerp_between_opposite_directions_turns_through_a_perpendicular()
    {
        // Opposite vectors leave the plane of the turn open, so only the length and the zero X are
        // checked, not which perpendicular was taken.
        var half = Vector3Lerp.SlerpUnclamped(new Vector3(1, 0, 0), new Vector3(-1, 0, 0), 0.5f);
        Assert.Equal(1f, half.Length(), 5);
        Assert.Equal(0f, half.X, 5);

        var flat = Vector2Lerp.SlerpUnclamped(new Vector2(1, 0), new Vector2(0, 1), 0.5f);
        Assert.Equal(MathF.Sqrt(0.5f), flat.X, 5);
    }
}
