/*
 * Places a runner on a track with checkpoints at z = 10, 30 and 60 and checks how one is chosen,
 * both for going back and for jumping ahead. The fall tests then run the whole sequence: a kill
 * zone marks the respawn as pending, the runner keeps falling, appears frozen at a checkpoint and
 * finally comes alive. Telemetry lines tell the player's respawn from a rival's.
 */
using System.Numerics;
using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>Which checkpoint a runner goes back to, where a teleport takes it, and the respawn's timeline.</summary>
public sealed class RunnerRespawnTests : IDisposable
{
    private readonly RunnerTrack track = new(checkpointZs: [10, 30, 60]);

    public void Dispose() => track.Dispose();

    /// <summary>
    /// A checkpoint counts from its own z on: 29.9 still gives 10, and 30 gives 30. At 5 none has
    /// been reached, so the first is used.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f)]
    [InlineData(10f, 10f)]
    [InlineData(29.9f, 10f)]
    [InlineData(30f, 30f)]
    [InlineData(45f, 30f)]
    [InlineData(80f, 60f)]
    public void The_last_checkpoint_is_the_last_one_not_ahead_else_the_first(float runnerZ, float expectedZ)
    {
        track.Runner.Position = new Vector3(0, 0, runnerZ);

        Assert.Equal(expectedZ, track.Runner.GetLastCheckpoint().Position.Z);
    }

    /// <summary>
    /// The limit is exclusive and the offset inclusive: a limit of 60 rules out the checkpoint at
    /// 60, while from 20 an offset of 10 just reaches 30 and 11 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 5f, 60f)]
    [InlineData(0f, 50f, 5f, 30f)]
    [InlineData(0f, 60f, 5f, 30f)]
    [InlineData(20f, 50f, 10f, 30f)]
    [InlineData(20f, 50f, 11f, null)]
    [InlineData(0f, 10f, 0f, null)]
    [InlineData(70f, 100f, 0f, null)]
    public void A_teleport_goes_to_the_farthest_checkpoint_below_the_limit_and_far_enough_ahead(float runnerZ, float maxZ, float minOffset, float? expectedZ)
    {
        var runner = track.Runner;
        runner.Position = new Vector3(0, 0, runnerZ);

        var moved = runner.TryTeleportAhead(maxZ, minOffset);

        Assert.Equal(expectedZ is not null, moved);
        Assert.Equal(expectedZ ?? runnerZ, runner.Position.Z);
        // A teleported runner is not alive straight after the move, whereas a refused teleport
        // leaves it alive and in place.
        Assert.Equal(!moved, runner.IsAlive);
    }

    [Fact]
    public void A_fall_into_a_kill_zone_respawns_at_the_last_checkpoint_after_the_delays_and_reports_once()
    {
        // Two kill zones on the way down: the second is met while the respawn is pending and changes nothing.
        track.AddBox("Kill Zone", new Vector3(0, -4, 45), new Vector3(20, 1, 10), trigger: true).AddComponent<KillZone>();
        track.AddBox("Lower Kill Zone", new Vector3(0, -7, 45), new Vector3(20, 1, 10), trigger: true).AddComponent<KillZone>();
        var runner = track.Runner;
        // At x = -8 there is no ground below, so the fall starts at once; z = 45 makes 30 the last
        // checkpoint.
        runner.Initialize(new Vector3(-8, 0, 45));

        var fellAt = StepUntil(() => runner.IsRespawnPending);
        Assert.InRange(runner.Position.Y, -5, -3);
        // 1.44 s and then 0.1 s more bracket the respawn delay; the same is done below for the
        // time spent frozen.
        track.Seconds(1.44f);
        Assert.True(runner.IsAlive && runner.Position.Y < -5, "still falling until the respawn delay has passed");

        track.Seconds(0.1f);
        Assert.False(runner.IsAlive);
        Assert.InRange(runner.Position.X, -2, 2);
        Assert.InRange(runner.Position.Z, 29, 31);
        var spawnedAt = runner.Position;

        track.Seconds(1.4f);
        Assert.False(runner.IsAlive);
        Assert.True(Vector3.Distance(spawnedAt, runner.Position) < 0.05f, "frozen where it appeared");
        track.Seconds(0.1f);
        Assert.True(runner.IsAlive);
        Assert.False(runner.IsRespawnPending);

        var report = Assert.Single(track.TelemetryLines("GameAnalytics.EventDesign"));
        Assert.Contains("\"id\":\"Respawn:1\"", report);
        // The reported value is the z of the fall, 45, and not that of the checkpoint at 30.
        Assert.Contains("\"value\":45", report);
        Assert.InRange(fellAt, 0.5f, 1.2f);
    }

    [Fact]
    public void A_rival_respawns_without_a_report()
    {
        using var rivalTrack = new RunnerTrack(isPlayer: false);
        rivalTrack.AddBox("Kill Zone", new Vector3(0, -4, 45), new Vector3(20, 1, 10), trigger: true).AddComponent<KillZone>();
        rivalTrack.Runner.Initialize(new Vector3(-8, 0, 45));

        // Two seconds lie after the fall, which takes 1.2 s at most, and before the respawn has
        // ended, so it is still pending.
        rivalTrack.Seconds(2);

        Assert.True(rivalTrack.Runner.IsRespawnPending);
        Assert.Empty(rivalTrack.TelemetryLines("GameAnalytics.EventDesign"));
    }

    private float StepUntil(Func<bool> condition)
    {
        var start = track.Time;
        // The cap of 500 steps turns a condition that never comes true into a failed assertion
        // instead of an endless loop.
        for (var step = 0; step < 500 && !condition(); step++) track.Steps(1);
        Assert.True(condition());
        return track.Time - start;
    }
}
