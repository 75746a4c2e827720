/*
 * Checks how FlockingController turns nearby rivals and a lack of speed into a wanted direction.
 * Each test spawns rivals in a RivalRig; one lets whole frames run, the others call
 * CalculateDesiredDirection themselves and compare the result with worked values. The stuck
 * handling keeps state between calls (a wait, a sideways attempt, a wait again), so its tests
 * alternate rig time with steering calls.
 */
using System.Numerics;
using Product;

namespace Sprintfield.Game.Tests.Race.Npcs;

public sealed class FlockingSteeringTests
{
    [Fact]
    public void A_rival_on_the_same_point_as_another_is_left_out_of_the_separation_only()
    {
        using var rig = new RivalRig(tune: npcs => npcs.runnersToUpdatePerFrame = 0);
        var self = rig.Spawn(new Vector3(0, 0, 30));
        // As two teleports to one checkpoint leave them.
        rig.Spawn(new Vector3(0, 0, 30));
        // This rival gives the push a known answer: it stands 2 along +x, so self is driven along
        // -x. A zero offset to the second rival, if normalised, would turn the sum into NaN.
        rig.Spawn(new Vector3(2, 0, 30));
        var flocking = self.GetComponent<FlockingController>()!;
        flocking.alignFactor = 0;
        flocking.cohesionFactor = 0;

        Assert.Equal(new Vector3(-1, 0, 0), flocking.CalculateDesiredDirection(addForwardFactor: false));
    }

    [Fact]
    public void Two_rivals_on_one_point_keep_running_with_finite_positions()
    {
        using var rig = new RivalRig();
        var a = rig.Spawn(new Vector3(0, 0, 30));
        var b = rig.Spawn(new Vector3(0, 0, 30));
        rig.AllSpawned();

        rig.Seconds(2);

        foreach (var runner in new[] { a, b })
        {
            Assert.True(float.IsFinite(runner.Position.X) && float.IsFinite(runner.Position.Z), $"position {runner.Position}");
            Assert.True(runner.Position.Z > 32, "both run on ahead");
        }
    }

    [Fact]
    public void A_neighbour_pushes_away_draws_together_and_lends_its_heading()
    {
        using var rig = new RivalRig(tune: npcs => npcs.runnersToUpdatePerFrame = 0);
        var self = rig.Spawn(new Vector3(0, 0, 30));
        var other = rig.Spawn(new Vector3(2, 0, 30));
        // The heading has length 3 while the expected alignment is (0, 0, 1), so its direction
        // counts and its length does not.
        other.DesiredDirection = new Vector3(0, 0, 3);
        var flocking = self.GetComponent<FlockingController>()!;
        flocking.separationFactor = 2;
        flocking.alignFactor = 1;
        flocking.cohesionFactor = 0.5f;

        // Separation (-1, 0, 0) x 2, alignment (0, 0, 1), cohesion (1, 0, 0) x 0.5.
        Assert.Equal(new Vector3(-1.5f, 0, 1), flocking.CalculateDesiredDirection(addForwardFactor: false));
        // The flag adds (0, 0, 1): z goes from 1 to 2 and x stays at -2 + 0.5.
        Assert.Equal(new Vector3(-1.5f, 0, 2), flocking.CalculateDesiredDirection(addForwardFactor: true));
    }

    [Fact]
    public void A_rival_alone_keeps_its_wanted_direction()
    {
        using var rig = new RivalRig(tune: npcs => npcs.runnersToUpdatePerFrame = 0);
        var self = rig.Spawn(new Vector3(0, 0, 30));
        // At 30 away this rival must be out of reach. The wanted direction then comes back
        // unscaled, at its length of about 0.76.
        rig.Spawn(new Vector3(0, 0, 60));
        self.DesiredDirection = new Vector3(0.3f, 0, 0.7f);

        Assert.Equal(new Vector3(0.3f, 0, 0.7f), self.GetComponent<FlockingController>()!.CalculateDesiredDirection(addForwardFactor: false));
    }

    [Fact]
    public void A_rival_slow_for_the_stuck_time_turns_to_a_side_for_the_attempt_then_waits_again()
    {
        using var rig = new RivalRig();
        var runner = rig.Spawn(new Vector3(0, 0, 30));
        rig.Npcs.Enabled = false;
        runner.Velocity = Vector3.Zero;
        var flocking = runner.GetComponent<FlockingController>()!;
        runner.DesiredDirection = Vector3.UnitZ;

        flocking.CalculateDesiredDirection(addForwardFactor: false);
        Assert.True(flocking.IsStuckTimerRunning);
        rig.Seconds(0.6f);
        Assert.Equal(Vector3.UnitZ, flocking.CalculateDesiredDirection(addForwardFactor: false));
        // 0.6 s was too short; these 6 steps make it 0.72 s, and the next call starts the attempt.
        rig.Seconds(0.12f);
        flocking.CalculateDesiredDirection(addForwardFactor: false);
        Assert.True(flocking.IsUnstuckAttemptRunning);

        var side = flocking.CalculateDesiredDirection(addForwardFactor: false);
        Assert.Equal(1f, side.Length(), 4);
        Assert.Equal(0f, side.Y);
        // +x turned between 0 and 70 degrees towards +z, to either side.
        Assert.InRange(side.Z, 0f, MathF.Sin(70 * MathF.PI / 180) + 1e-4f);
        // The least sideways share is cos 70°, about 0.342; the absolute value admits both sides.
        Assert.InRange(MathF.Abs(side.X), MathF.Cos(70 * MathF.PI / 180) - 1e-4f, 1f);
        // The side is drawn once per attempt: 0.9 s later the same vector must come back.
        rig.Seconds(0.9f);
        Assert.Equal(side, flocking.CalculateDesiredDirection(addForwardFactor: false));

        // At 1.1 s the attempt is over, and the call below starts a new wait.
        rig.Seconds(0.2f);
        flocking.CalculateDesiredDirection(addForwardFactor: false);
        Assert.True(flocking.IsStuckTimerRunning);
        Assert.False(flocking.IsUnstuckAttemptRunning);
    }

    [Fact]
    public void Moving_again_clears_both_stuck_timers()
    {
        using var rig = new RivalRig();
        var runner = rig.Spawn(new Vector3(0, 0, 30));
        rig.Npcs.Enabled = false;
        runner.Velocity = Vector3.Zero;
        var flocking = runner.GetComponent<FlockingController>()!;
        flocking.CalculateDesiredDirection(addForwardFactor: false);
        rig.Seconds(0.8f);
        flocking.CalculateDesiredDirection(addForwardFactor: false);
        Assert.True(flocking.IsUnstuckAttemptRunning);

        runner.Velocity = new Vector3(0, 0, 1.1f);
        // No frame runs after the velocity changes, so this call has to notice the speed and clear
        // both timers.
        flocking.CalculateDesiredDirection(addForwardFactor: false);

        Assert.False(flocking.IsStuckTimerRunning);
        Assert.False(flocking.IsUnstuckAttemptRunning);
    }
}
