/*
 * Checks the velocity that a single call of DoFixedUpdate gives a runner, and how speed boosts
 * move its top speed. xUnit builds a new instance of the class for each case, so every case gets
 * its own track with one bare runner on flat ground. Most tests put that runner into a known state
 * through Place, step it, and compare the velocity within a small tolerance. Calling DoFixedUpdate
 * directly leaves the game clock still; only the test of a boost running out goes through the
 * track's frames, which advance the clock.
 */
using System.Numerics;
using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The velocity one runner step makes, with the defaults (top speed 5, a step of 0.02 s).</summary>
public sealed class RunnerVelocityTests : IDisposable
{
    /// <summary>
    /// Height of the runner's start above the ground's top at y = 0, far enough up that the step
    /// treats it as airborne.
    /// </summary>
    private const float Airborne = 20;
    private readonly RunnerTrack track = new();

    public void Dispose() => track.Dispose();

    /// <summary>
    /// Columns are the reason, start height, running flag, wanted direction, velocity before and
    /// velocity expected. One step changes speed by 0.1, so 4.95 would reach 5.05 and is capped at
    /// 5. The wanted (3, 7, 4) loses its y and is normalised to (0.6, 0.8), giving (0.06, 0, 0.08).
    /// Airborne, (4.2, 5.6) has length 7 and is scaled by 5/7 to (3, 4), with the vertical speed
    /// left out of the cut.
    /// </summary>
    public static TheoryData<string, float, bool, Vector3, Vector3, Vector3> OneStep => new()
    {
        { "from rest, one step of acceleration", 0, true, Vector3.UnitZ, Vector3.Zero, new Vector3(0, 0, 0.1f) },
        { "capped at the top speed", 0, true, Vector3.UnitZ, new Vector3(0, 0, 4.95f), new Vector3(0, 0, 5) },
        { "the wanted direction, whatever the length it is given", 0, true, new Vector3(3, 7, 4), Vector3.Zero, new Vector3(0.06f, 0, 0.08f) },
        { "running keeps the vertical speed", 0, true, Vector3.UnitZ, new Vector3(0, 2, 0), new Vector3(0, 2, 0.1f) },
        { "coasting below the stopping speed stops dead", 0, false, Vector3.UnitZ, new Vector3(0.3f, 0, 0.3f), Vector3.Zero },
        { "coasting slows by one step", 0, false, Vector3.UnitZ, new Vector3(0, 0, 3), new Vector3(0, 0, 2.9f) },
        { "coasting keeps the vertical speed", 0, false, Vector3.UnitZ, new Vector3(0, -3, 3), new Vector3(0, -3, 2.9f) },
        { "airborne faster than the top speed is cut to it", Airborne, true, Vector3.UnitX, new Vector3(4.2f, -1, 5.6f), new Vector3(3, -1, 4) },
        { "airborne below the top speed keeps its course", Airborne, true, Vector3.UnitX, new Vector3(3, -1, 0), new Vector3(3, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(OneStep))]
    public void One_step_sets_the_velocity(string because, float height, bool running, Vector3 wanted, Vector3 before, Vector3 expected)
    {
        var runner = Place(height, running, wanted, before);

        // No physics frame runs here, so the velocity read next is the work of this one call.
        runner.DoFixedUpdate();

        AssertClose(expected, runner.Velocity, because);
    }

    [Fact]
    public void A_runner_at_rest_reaches_the_top_speed_after_one_second_of_steps()
    {
        var runner = Place(0, true, Vector3.UnitZ, Vector3.Zero);

        // At 0.1 a step, 49 steps give 4.9, the 50th reaches 5 and the 51st must stay there.
        for (var step = 0; step < 49; step++) runner.DoFixedUpdate();
        Assert.Equal(4.9f, runner.Velocity.Z, 3);
        runner.DoFixedUpdate();
        Assert.Equal(5f, runner.Velocity.Z, 3);
        runner.DoFixedUpdate();
        Assert.Equal(5f, runner.Velocity.Z, 3);
    }

    [Fact]
    public void The_sideways_boost_of_swipe_steering_widens_turns()
    {
        var runner = Place(0, true, new Vector3(1, 0, 1), Vector3.Zero);
        runner.UseHorizontalBoost = true;

        runner.DoFixedUpdate();

        // n = (0.707, 0.707), speed 0.1, then n.x is boosted by 1.4.
        AssertClose(new Vector3(0.0990f, 0, 0.0707f), runner.Velocity, "boosted sideways");
    }

    // Moving against its wanted direction (turned round, thrown back, a rival's random first heading), a runner with the
    // sideways boost slows and turns round as it would without it, never running faster than the boosted top speed.
    [Theory]
    [InlineData(1f, 0f, -5f, 0f)]
    [InlineData(1f, 1f, -3f, -4f)]
    [InlineData(-1f, 0.2f, 4f, -3f)]
    public void With_the_sideways_boost_a_runner_moving_against_its_wanted_direction_turns_round(float wantedX, float wantedZ, float fromX, float fromZ)
    {
        var wanted = new Vector3(wantedX, 0, wantedZ);
        var runner = Place(0, true, wanted, new Vector3(fromX, 0, fromZ));
        runner.UseHorizontalBoost = true;

        var fastest = 0f;
        // A second and a half: without the boost, one second of acceleration turns a runner at top speed round.
        for (var step = 0; step < 75; step++)
        {
            runner.DoFixedUpdate();
            // Only the horizontal speed counts, sampled after every step so that a brief overshoot
            // in mid-turn is caught too.
            fastest = MathF.Max(fastest, new Vector2(runner.Velocity.X, runner.Velocity.Z).Length());
        }

        Assert.True(fastest <= 5 * runner.horizontalBoost + 1e-3f, $"ran at {fastest}");
        // A positive dot product means the runner now moves within 90 degrees of the wanted
        // direction.
        Assert.True(Vector3.Dot(runner.Velocity, wanted) > 0, $"still moving against its wanted direction: {runner.Velocity}");
    }

    [Theory]
    [InlineData(1.5f, 0.9f, 6.75f)]
    [InlineData(1.5f, 1f, 7.5f)]
    [InlineData(1f, 1f, 5f)]
    [InlineData(0.8f, 0.9f, 4.5f)]
    public void A_boost_multiplies_the_top_speed_only_above_one(float boost, float runnerMultiplier, float expected)
    {
        var runner = track.Runner;
        runner.MaxSpeedMultiplier = runnerMultiplier;

        // The boost counts at once, without a step: 5 * 1.5 * 0.9 = 6.75. A boost of 0.8 is
        // ignored, leaving 5 * 0.9 = 4.5 rather than 3.6.
        runner.ApplySpeedBoost(Booster(boost, 3));

        Assert.Equal(expected, runner.MaxSpeed, 4);
    }

    [Fact]
    public void A_boost_ends_at_the_first_velocity_update_after_its_duration()
    {
        var runner = Place(0, true, Vector3.UnitZ, Vector3.Zero);
        runner.ApplySpeedBoost(Booster(1.5f, 1));

        // Whole frames are needed, since the boost runs out by game time: 45 steps stay inside its
        // one second, and 10 more bring the total to 1.1 s, past its end.
        track.Seconds(0.9f);
        Assert.Equal(7.5f, runner.MaxSpeed, 4);
        track.Seconds(0.2f);
        Assert.Equal(5f, runner.MaxSpeed, 4);
    }

    [Fact]
    public void The_airborne_cut_ignores_a_running_boost()
    {
        // A speed of 7 lies between the raw top speed of 5 and the boosted 7.5, so only a cut that
        // ignores the boost changes it.
        var runner = Place(Airborne, true, Vector3.UnitZ, new Vector3(0, 0, 7));
        runner.ApplySpeedBoost(Booster(1.5f, 3));

        runner.DoFixedUpdate();

        AssertClose(new Vector3(0, 0, 5), runner.Velocity, "cut to the raw top speed");
    }

    private Runner Place(float height, bool running, Vector3 wanted, Vector3 velocity)
    {
        var runner = track.Runner;
        // Initialize comes first, so nothing it sets can overwrite the state given below. At z =
        // 10 the runner stands over the ground, which spans -10 to 100.
        runner.Initialize(new Vector3(0, height, 10));
        runner.IsRunning = running;
        runner.DesiredDirection = wanted;
        runner.Velocity = velocity;
        return runner;
    }

    private SpeedBooster Booster(float multiplier, float duration)
    {
        var booster = new Sprintfield.Engine.SceneObject("Booster").AddComponent<SpeedBooster>();
        booster.maxSpeedMultiplier = multiplier;
        booster.boostDuration = duration;
        return booster;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string because)
    {
        // The tolerance of 0.001 covers float rounding and the expected values written to four
        // decimals.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{because}: expected {expected}, got {actual}");
    }
}
