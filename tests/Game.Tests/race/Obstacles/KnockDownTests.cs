/*
 * Knocks a dressed runner down and checks the change from runner to ragdoll and back. xUnit makes
 * a new instance for each test case, so the constructor's track, runner and ragdoll controller
 * start fresh each time. Some tests call StartRagdollIfNeeded, which weighs the hit against a
 * threshold, or let real collisions decide; the others call StartRagdoll, which knocks down even
 * on a gentle push, and then step the track until IsRagdoll clears. Time passes only through the
 * track's steps, so values read right after a call show its direct effect. The collection
 * attribute keeps these tests from running alongside others in the same collection.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Race.Obstacles;

/// <summary>A dressed runner on the flat test track, knocked down by hits, walls and moving obstacles, and getting up.</summary>
[Collection(AllocationCollection.Name)]
public sealed class KnockDownTests : IDisposable
{
    private readonly RunnerTrack track = new(withBareRunner: false);
    private readonly Runner runner;
    private readonly RunnerRagdollController knockDown;

    /// <summary>
    /// The five steps let the newly added runner settle on the ground before a test touches it.
    /// </summary>
    public KnockDownTests()
    {
        runner = track.AddDressedRunner(new Vector3(0, 0, 20));
        knockDown = runner.ragdollController!;
        track.Steps(5);
    }

    public void Dispose() => track.Dispose();

    private RunnerRagdoll Ragdoll => runner.runnerRagdoll!;

    /// <summary>The impulse each body part was given: its velocity change times its mass.</summary>
    private float ImpulseGiven()
    {
        // Only the first body is read, as a sample for the parts. Call this right after the hit: a
        // step in between would let gravity and contacts change the velocity.
        var hips = Ragdoll.Rigidbodies[0];
        return hips.Velocity.Length() * hips.Mass;
    }

    /// <summary>
    /// What counts is the length of the runner's velocity minus the hit's. At 5 against 5 in the
    /// same direction the difference is 0 and nothing happens; a runner at rest hit at 6 gets 6. A
    /// difference of exactly 4 is enough, 3.9 is not. Multiplier 0 means the default, so 4 * 0.5 =
    /// 2, and 100 is capped to 25.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, bool, float> Hits => new()
    {
        // runner's velocity, hit velocity, multiplier: knocked down, impulse per part
        { new(0, 0, 4), Vector3.Zero, 1, true, 4 },
        { new(0, 0, 3.9f), Vector3.Zero, 1, false, 0 },
        { new(0, 0, 5), new(0, 0, 5), 1, false, 0 },
        { Vector3.Zero, new(-6, 0, 0), 1, true, 6 },
        { new(0, 0, 4), Vector3.Zero, 0, true, 2 },
        { new(0, 0, 100), Vector3.Zero, 1, true, 25 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_knocks_down_from_the_threshold_up_with_the_multiplier_or_the_default_and_the_cap(
        Vector3 runnerVelocity, Vector3 hitVelocity, float multiplier, bool knocked, float impulse)
    {
        // The expected numbers in Hits rest on these three settings, so change them together.
        knockDown.impactThreshold = 4;
        knockDown.maxImapctMagnitude = 25;
        knockDown.defaultMagnitudeMultiplier = 0.5f;
        runner.Velocity = runnerVelocity;

        knockDown.StartRagdollIfNeeded(hitVelocity, multiplier, runner.Position + Vector3.UnitY);

        // The ragdoll and the runner's own body take turns: exactly one of them is active,
        // whichever way the hit is judged.
        Assert.Equal(knocked, knockDown.IsRagdoll);
        Assert.Equal(knocked, Ragdoll.IsActive);
        Assert.Equal(!knocked, runner.runnerGeo!.SceneObject.ActiveSelf);
        if (knocked) Assert.Equal(impulse, ImpulseGiven(), 2);
    }

    // The race's threshold is 15: a wall met at 16 knocks down, at 14 it only stops the runner. An obstacle counts with
    // its speed along the contact: one catching the runner up from behind at about the runner's own speed is a nudge,
    // one coming at a standing runner at 16 is a blow.
    public static TheoryData<string, float, float, bool> Collisions => new()
    {
        { "wall", 16, 0, true },
        { "wall", 14, 0, false },
        { "chaser", 16, 17, false },
        { "oncoming", 0, -16, true },
    };

    /// <summary>
    /// The chaser meets the runner at 17 - 16 = 1, far under the threshold, and the oncoming box at
    /// 0 - (-16) = 16, just over it. The threshold is not set here, so the rows depend on the one
    /// the dressed runner comes with.
    /// </summary>
    [Theory]
    [MemberData(nameof(Collisions))]
    public void A_collision_knocks_down_by_the_runners_speed_against_the_obstacles_along_the_contact(string obstacle, float runnerSpeed, float obstacleSpeed, bool knocked)
    {
        var z = runner.Position.Z;
        // The sign of the speed picks the side: a box moving towards +z starts behind the runner,
        // any other in front. The distances are short because contact has to come within the 12
        // steps below.
        if (obstacle == "wall") track.AddBox("Wall", new Vector3(0, 1, z + 1.6f), new Vector3(10, 2, 0.5f));
        else Mover(new Vector3(0, 0.6f, obstacleSpeed > 0 ? z - 1.2f : z + 2f), obstacleSpeed);
        runner.Velocity = new Vector3(0, 0, runnerSpeed);

        track.Steps(12);

        Assert.Equal(knocked, knockDown.IsRagdoll);
    }

    [Fact]
    public void A_grounded_ragdoll_starts_recovering_once_and_the_runner_stands_up_where_it_lies_after_the_recovery_time()
    {
        // This push is only about 2.2 long, well below the race's threshold, yet it knocks down
        // because StartRagdoll does not weigh it.
        knockDown.StartRagdoll(new Vector3(0, 1, 2), runner.Position + Vector3.UnitY);
        var recoveringSince = -1f;
        // The time limit turns a ragdoll that stays down into a failed assertion instead of an
        // endless loop.
        while (knockDown.IsRagdoll && track.Time < 10)
        {
            track.Steps(1);
            // Only the first recovering step is noted. If recovery began again later, the time
            // measured from here would be too long for the range checked below.
            if (knockDown.IsRecovering && recoveringSince < 0) recoveringSince = track.Time;
            if (knockDown.IsRagdoll) Assert.True(runner.Velocity.Length() < 0.5f, "a knocked-down runner does not run off");
        }

        Assert.False(knockDown.IsRagdoll);
        Assert.InRange(track.Time - recoveringSince, knockDown.recoveryDuration, knockDown.recoveryDuration + 0.05f);
        Assert.True(runner.runnerGeo!.SceneObject.ActiveSelf, "the runner shows again");
        Assert.False(Ragdoll.IsActive);
        // The runner began at z 20 and was pushed towards +z, so standing up at 20 would mean it
        // had gone back to where it was hit.
        Assert.InRange(runner.Position.Z, 20.2f, 23f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parked_ragdoll_sleeps_where_it_was_parked_until_the_next_knock_down(bool secondRunnerParkedOnTop)
    {
        KnockDownAndRecover();
        if (secondRunnerParkedOnTop)
        {
            // Another runner's ragdoll parked at the same place wakes this one as it settles.
            var other = track.AddDressedRunner(runner.Position);
            track.Steps(5);
            other.ragdollController!.StartRagdoll(new Vector3(0, 1, 0), other.Position);
            while (other.ragdollController.IsRagdoll) track.Steps(1);
        }
        // Taken after the second ragdoll is done, so that only movement during the following three
        // seconds counts.
        var parkedAt = Ragdoll.Rigidbodies[0].Position.Y;

        track.Seconds(3);

        // Sleep alone could hide a body that fell first and came to rest elsewhere, so the height
        // is compared as well.
        Assert.All(Ragdoll.Rigidbodies, body => Assert.True(body.IsSleeping, body.Name + " sleeps"));
        Assert.InRange(Ragdoll.Rigidbodies[0].Position.Y, parkedAt - 1, parkedAt + 1);
    }

    [Fact]
    public void A_runner_thrown_out_of_the_world_by_its_ragdoll_still_respawns_at_a_checkpoint()
    {
        // Starting well off the centre line, the runner is thrown sideways at 40 and ends up
        // beyond the track's edge.
        runner.Position = new Vector3(4.6f, 0, 20);
        track.Steps(2);
        knockDown.StartRagdoll(new Vector3(40, 10, 0), runner.Position + Vector3.UnitY);

        track.Seconds(6);
        Assert.False(knockDown.IsRagdoll);
        track.Seconds(3.5f);

        // No pending respawn would also be true of a runner that was never rescued, so its place
        // is checked too: at ground height and back along the track.
        Assert.False(runner.IsRespawnPending);
        Assert.InRange(runner.Position.Y, -0.1f, 0.5f);
        Assert.InRange(runner.Position.Z, -2f, 32f);
    }

    // Before, a wall was not ground: a runner that stood up on one counted as airborne, and never ran again.
    [Fact]
    public void A_runner_that_gets_up_on_top_of_a_side_wall_runs_on_along_it()
    {
        var segment = Sprintfield.Engine.SceneObject.Instantiate(Sprintfield.Game.Content.FlatSegment.Build(track.World.World.Scenes.Templates), null);
        segment.SceneObject.SetActive(true);
        segment.Transform.Position = new Vector3(0, 0, 30);
        // No knock-down is needed here: the runner is simply placed over the side wall, where
        // getting up could have left it.
        runner.Position = new Vector3(Sprintfield.Game.Content.SegmentKit.HalfWidth + 0.25f, 1.05f, 32);
        runner.IsRunning = true;
        runner.DesiredDirection = Vector3.UnitZ;

        track.Seconds(1);

        Assert.True(runner.IsGrounded);
        // From z 32 it has to gain 1.5 units within the second, which a runner that only stands
        // there does not.
        Assert.True(runner.Position.Z > 33.5f, "running on: " + runner.Position);
    }

    [Fact]
    public void Putting_a_knocked_down_runner_at_a_start_gets_it_up()
    {
        knockDown.StartRagdoll(new Vector3(0, 2, 0), runner.Position + Vector3.UnitY);
        track.Steps(3);

        // Initialize comes three steps into the knock-down. The steps after it would show a
        // ragdoll that still dragged the runner back towards z 20.
        runner.Initialize(new Vector3(0, 0, 40));
        track.Steps(3);

        Assert.False(knockDown.IsRagdoll);
        Assert.Equal(40f, runner.Position.Z, 1);
    }

    [Fact]
    public void The_ragdoll_wears_the_runners_colour_and_hat_and_hides_them_while_parked()
    {
        var hat = new SceneObject("Cap", track.World.World.Scenes.Templates);
        hat.AddComponent<Sprintfield.Engine.Rendering.MeshRenderer>();

        // Colour and hat are given to the runner alone, and the ragdoll has to pick them up from
        // there.
        runner.SetMainColor(new Color(0.2f, 0.4f, 0.6f));
        runner.SetHat(hat);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), Ragdoll.runnerMeshRenderer!.Material!.Color);
        var copy = Ragdoll.CurrentHat!;
        Assert.Same(Ragdoll.hatParent, copy.Transform.Parent);
        Assert.False(copy.GetComponent<Sprintfield.Engine.Rendering.MeshRenderer>()!.Enabled, "hidden with the parked ragdoll");
        runner.ResetHat();
        Assert.Null(Ragdoll.CurrentHat);
    }

    // A cycle in which the runtime compiled code on this thread (a first call, a tier-up) allocates for that; the
    // first cycle without any shows what the knock-downs themselves cost.
    [Fact]
    public void Knock_downs_and_recoveries_make_no_bodies_once_warm()
    {
        // An uncounted first cycle, so that whatever is made on first use exists before measuring.
        KnockDownAndRecover();
        for (var cycle = 0; cycle < 30; cycle++)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var allocated = Allocations.Of(KnockDownAndRecover);
            // If the count of compiled methods moved, the cycle's allocations say nothing and it
            // is thrown away. The first cycle with an unchanged count decides the test.
            if (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) != compiled) continue;
            Assert.Equal(0, allocated);
            return;
        }
        Assert.Fail("every cycle compiled code");
    }

    /// <summary>
    /// Leaves the runner standing again, so it can be repeated. The push is straight up to keep the
    /// runner near its place, and the ten extra steps let things settle after it gets up.
    /// </summary>
    private void KnockDownAndRecover()
    {
        knockDown.StartRagdoll(new Vector3(0, 2, 0), runner.Position + Vector3.UnitY);
        while (knockDown.IsRagdoll) track.Steps(1);
        track.Steps(10);
    }

    /// <summary>
    /// The body is kinematic, so hitting the runner does not slow the box and its speed at contact
    /// is the one given.
    /// </summary>
    private void Mover(Vector3 at, float speed)
    {
        var box = track.AddBox("Obstacle", at, new Vector3(4, 1.2f, 0.6f));
        var body = box.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        box.AddComponent<RagdollableObstacle>();
        box.AddComponent<SteadyMover>().Speed = speed;
    }

    private sealed class SteadyMover : Component
    {
        public float Speed;

        protected override void OnFixedStep()
        {
            var body = GetComponent<Rigidbody>()!;
            // Moves through the physics body, by speed times step length, so that contacts see a
            // moving obstacle. At a step of 0.02 s, speed 17 would give 0.34 units. The object
            // needs a Rigidbody beside this component.
            body.MovePosition(body.Position + new Vector3(0, 0, Speed * World.Time.FixedDeltaTime));
        }
    }
}
