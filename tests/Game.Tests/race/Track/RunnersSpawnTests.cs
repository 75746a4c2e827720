/*
 * Drives a RunnersSpawnController through stage starts and restarts in a SpawnFixture and checks
 * what it spawns, announces and shows. A test sets the field size, burst ranges and host chance,
 * dispatches a start, then advances time by frames past the delay or the whole window. Ranges that
 * hold a single number, and host chances of 0 or 1, take the luck out of most outcomes.
 */
using System.Numerics;
using Kelto.Utils;
using Product;
using Sprintfield.Engine.Platform;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>The spawner: the burst and the trickle, the host or guest choice, the gate's states, the guest's drop and the restart.</summary>
[Collection(AllocationCollection.Name)]
public sealed class RunnersSpawnTests
{
    /// <summary>
    /// 0.5 + 3 + 0.1 = 3.6 seconds from the stage start, by which time the whole field must be out.
    /// </summary>
    private const float AfterWindow = SpawnFixture.Delay + SpawnFixture.Window + 0.1f;

    /// <summary>
    /// The upper bound is excluded, so 3 to 4 can only draw 3 and the expected burst is known.
    /// </summary>
    public static TheoryData<int, int, int> Fields => new()
    {
        // rivals, burst min, burst max (excluded)
        { 10, 3, 4 },
        // A burst larger than the field spawns the field and schedules nothing.
        { 4, 8, 9 },
        { 1, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_burst_spawns_at_once_and_the_rest_within_the_window_never_past_the_stage_count(int rivals, int burstMin, int burstMax)
    {
        using var spawn = new SpawnFixture(rivals, new IntRange(burstMin, burstMax), new IntRange(burstMin, burstMax), hostChance: 1);

        spawn.StartStage();
        spawn.UntilSpawningStarts();
        // The field caps the burst: with 4 rivals and a burst of 8, four spawn at once and none
        // are left for the window.
        var burst = Math.Min(burstMin, rivals);
        Assert.Equal(burst, spawn.Spawned);
        Assert.Equal(burst, spawn.LiveRivals.Count);
        Assert.IsType<StageGeneratedMessage>(spawn.Messages[0]);

        spawn.Seconds(AfterWindow);
        // One more spawn is asked for by hand once the field is full; it must add no runner and no
        // second announcement.
        spawn.Spawner.SpawnRunner();

        Assert.Equal(rivals, spawn.Spawned);
        Assert.Equal(rivals, spawn.LiveRivals.Count);
        Assert.Equal(1, spawn.AllSpawned);
        Assert.Same(AllRunnersSpawnedMessage.Instance, spawn.Messages[^1]);
        // The spawner's list must hold the very runners announced, in the order of their messages.
        Assert.Equal(spawn.Messages.OfType<RunnerSpawnedMessage>().Select(m => m.Runner), spawn.Spawner.Runners);
        Assert.All(spawn.Spawner.Runners, runner =>
        {
            // These bounds follow from the fixture's area of 8 by 5 centred on (0, -4.5): x is 0 ±
            // 4 and z is -4.5 ± 2.5.
            Assert.InRange(runner.Position.X, -4, 4);
            Assert.InRange(runner.Position.Z, -7, -2);
            Assert.InRange(runner.Position.Y, -0.05f, 0.05f);
        });
    }

    [Fact]
    public void No_rivals_announces_the_full_field_at_once_and_spawns_none()
    {
        using var spawn = new SpawnFixture(0, new IntRange(3, 6), new IntRange(6, 10), hostChance: 1);

        spawn.StartStage();
        spawn.Seconds(SpawnFixture.Delay);

        // With nobody to wait for, the field counts as complete as soon as the delay ends, not
        // after the window, and waiting on must not announce it again.
        Assert.Equal(1, spawn.AllSpawned);
        Assert.Equal(RunnersSpawnController.BarrierAllSpawned, spawn.BarrierState);
        spawn.Seconds(AfterWindow);
        Assert.Equal(0, spawn.Spawned);
        Assert.Empty(spawn.LiveRivals);
        Assert.Equal(1, spawn.AllSpawned);
    }

    [Fact]
    public void The_gate_goes_through_its_states_in_order_and_closes_on_restart()
    {
        using var spawn = new SpawnFixture(6, new IntRange(2, 3), new IntRange(2, 3), hostChance: 1);
        // One reading is taken at each turning point: before the stage, after the start, after the
        // delay, once all have spawned, and after the restart. The steps must stay in this order,
        // as the expected list is compared by position.
        var seen = new List<int> { spawn.BarrierState };

        spawn.StartStage();
        seen.Add(spawn.BarrierState);
        spawn.Seconds(SpawnFixture.Delay);
        seen.Add(spawn.BarrierState);
        spawn.Seconds(AfterWindow);
        seen.Add(spawn.BarrierState);
        spawn.Restart();
        seen.Add(spawn.BarrierState);

        Assert.Equal([0, 1, 2, 3, 0], seen);
    }

    [Fact]
    public void The_fog_stops_when_spawning_starts_and_plays_again_on_restart()
    {
        using var spawn = new SpawnFixture(3, new IntRange(3, 4), new IntRange(3, 4), hostChance: 1);
        Assert.True(spawn.Fog.IsEmitting);

        spawn.StartStage();
        spawn.Seconds(SpawnFixture.Delay);
        Assert.False(spawn.Fog.IsEmitting);

        spawn.Restart();
        Assert.True(spawn.Fog.IsEmitting);
    }

    /// <summary>
    /// Over eight stages a chance of 1 must give no guest and a chance of 0 must give eight, so
    /// neither end of the range may slip even once.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0f, 8)]
    public void The_host_chance_decides_who_drops_in(float hostChance, int expectedGuests)
    {
        using var spawn = new SpawnFixture(2, new IntRange(2, 3), new IntRange(2, 3), hostChance);
        var guests = 0;

        for (var stage = 0; stage < 8; stage++)
        {
            spawn.StartStage();
            // The choice is read before any frame runs, so it has to be made while the start
            // message is being dispatched.
            if (spawn.Spawner.IsPlayerGuest) guests++;
            spawn.Seconds(AfterWindow);
            spawn.Restart();
        }

        Assert.Equal(expectedGuests, guests);
        // Each drop writes one log line of type Error with this ending, so the lines count the
        // drops that took place, apart from the choices made.
        Assert.Equal(expectedGuests, spawn.Lines.Count(l => l is { Type: LogType.Error } && l.Text.EndsWith("Spawning player!", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_guest_drops_from_the_fall_height_into_the_spawn_area_and_lands_there()
    {
        using var spawn = new SpawnFixture(3, new IntRange(3, 4), new IntRange(3, 4), hostChance: 0);

        spawn.StartStage();
        spawn.Seconds(SpawnFixture.Delay);
        var drop = spawn.Player.Position;
        // The height is compared exactly, so it must be read as the delay ends, before the fall
        // has moved the player.
        Assert.Equal(SpawnFixture.FallHeight, drop.Y);
        Assert.InRange(drop.X, -4, 4);
        Assert.InRange(drop.Z, -7, -2);

        spawn.Seconds(2);
        Assert.True(spawn.Player.IsGrounded);
        Assert.InRange(spawn.Player.Position.Y, -0.05f, 0.05f);
        // The fall should be straight down; 0.3 leaves room for small sideways shifts on landing.
        Assert.Equal(new Vector2(drop.X, drop.Z), new Vector2(spawn.Player.Position.X, spawn.Player.Position.Z), new Vector2Comparer(0.3f));
    }

    [Fact]
    public void A_guest_who_holds_on_through_the_drop_runs_on_after_landing()
    {
        using var spawn = new SpawnFixture(3, new IntRange(3, 4), new IntRange(3, 4), hostChance: 0);
        spawn.StartStage();
        // The hold is set before the drop, so the test fails if moving the player into the air or
        // landing clears it.
        spawn.Player.IsRunning = true;
        spawn.Player.DesiredDirection = Vector3.UnitZ;

        spawn.Seconds(SpawnFixture.Delay);
        var drop = spawn.Player.Position;
        spawn.Seconds(2);

        Assert.True(spawn.Player.IsRunning);
        Assert.True(spawn.Player.Position.Z > drop.Z + 2, "the runner has moved on ahead");
    }

    [Fact]
    public void A_host_keeps_the_start_line()
    {
        using var spawn = new SpawnFixture(3, new IntRange(3, 4), new IntRange(3, 4), hostChance: 1);

        spawn.StartStage();
        spawn.Seconds(AfterWindow);

        Assert.Equal(SpawnFixture.StartLine, spawn.Player.Position, new Vector3Comparer(0.05f));
    }

    /// <summary>
    /// The first case restarts before the 0.5 second delay is over, when nothing has spawned; the
    /// second at 1.5 seconds, after the burst and the drop but with part of the window still to
    /// come.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(SpawnFixture.Delay + 1f)]
    public void A_restart_stops_pending_spawns_and_the_guest_drop_so_none_reaches_the_next_stage(float restartAfter)
    {
        using var spawn = new SpawnFixture(10, new IntRange(2, 3), new IntRange(2, 3), hostChance: 0);

        spawn.StartStage();
        spawn.Seconds(restartAfter);
        spawn.Restart();
        // Counts are taken after the restart, so the wait of a full delay and window that follows
        // would show any spawn or drop left over from the stopped stage.
        var spawnedBefore = spawn.Spawned;
        var dropsBefore = spawn.Lines.Count(l => l.Text.EndsWith("Spawning player!", StringComparison.Ordinal));
        spawn.Seconds(AfterWindow);

        Assert.Equal(spawnedBefore, spawn.Spawned);
        Assert.Equal(dropsBefore, spawn.Lines.Count(l => l.Text.EndsWith("Spawning player!", StringComparison.Ordinal)));
        Assert.Empty(spawn.LiveRivals);
        Assert.Empty(spawn.Spawner.Runners);
        Assert.Equal(SpawnFixture.StartLine, spawn.Player.Position, new Vector3Comparer(0.05f));
        Assert.Equal(RunnersSpawnController.BarrierBeforeStage, spawn.BarrierState);

        // A fresh stage must still fill to exactly 10: fewer would mean the restart broke the
        // spawner, more that old spawns leaked in.
        spawn.StartStage();
        spawn.Seconds(AfterWindow);
        Assert.Equal(10, spawn.LiveRivals.Count);
        Assert.Equal(10, spawn.Spawner.Runners.Count);
    }

    [Fact]
    public void Once_the_field_has_spawned_and_settled_frames_allocate_nothing()
    {
        using var spawn = new SpawnFixture(10, new IntRange(6, 10), new IntRange(6, 10), hostChance: 0);
        spawn.StartStage();
        // The extra two seconds let the guest land and the last rivals come to rest, so that only
        // steady frames are measured.
        spawn.Seconds(AfterWindow + 2);

        Assert.Equal(0, Allocations.Of(() => spawn.Seconds(2)));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal though their components differ, so only
        /// a constant hash gives equal values the same code.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 value) => 0;
    }
}
