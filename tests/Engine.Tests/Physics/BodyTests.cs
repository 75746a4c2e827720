/*
 * Covers rigid bodies in motion: sliding, kinematic pushing and turning, impulses, cloning,
 * repeatability, and what happens when a body is deactivated, added late or destroyed. A test
 * places bodies and static colliders in a PhysicsScene, runs a number of fixed steps and compares
 * the outcome with hand-calculated values. One step lasts 0.02 s, so 50 steps make one second.
 * Driver and Spinner move kinematic bodies from inside the step, and Runner is also used by the
 * allocation test.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_runner_sliding_on_the_track_at_constant_velocity_loses_no_speed()
    {
        using var s = new PhysicsScene();
        s.Static<BoxCollider>("track", new Vector3(0, -0.5f, 90), PhysicsScene.Ground);
        var runner = Runner(s, Vector3.Zero);
        s.Steps(50); // settle onto the track
        runner.Velocity = new Vector3(0, 0, 5);
        var start = runner.Position;

        s.Steps(100);

        Assert.Equal(5f, runner.Velocity.Z, 4);
        // 100 steps of 0.02 s at 5 units a second cover 10 units.
        Assert.Equal(start.Z + 10f, runner.Position.Z, 2);
        Assert.InRange(runner.Position.Y, start.Y - 0.01f, start.Y + 0.01f); // resting within the solver's allowed overlap
        Assert.Equal(runner.Position, runner.Transform.Position);
        Assert.Equal(Quaternion.Identity, runner.Transform.Rotation);
    }

    [Fact]
    public void A_kinematic_body_moved_by_position_pushes_a_dynamic_sphere_and_reports_its_velocity()
    {
        using var s = new PhysicsScene();
        var pusher = s.Body<BoxCollider>("pusher", new Vector3(-1.5f, 0, 0));
        pusher.IsKinematic = true;
        var driver = pusher.SceneObject.AddComponent<Driver>();
        driver.Step = new Vector3(0.04f, 0, 0); // 2 units a second
        var ball = s.Body<SphereCollider>("ball", Vector3.Zero);

        s.Steps(50);

        // Fifty moves of 0.04 take the box from -1.5 to 0.5, through the place where the ball
        // started.
        Assert.Equal(-1.5f + 50 * 0.04f, pusher.Position.X, 3);
        Assert.Equal(pusher.Position, pusher.Transform.Position);
        // Nobody sets this velocity; it has to come from the movement, 0.04 units in 0.02 s.
        Assert.Equal(2f, pusher.Velocity.X, 3);
        Assert.True(ball.Position.X > pusher.Position.X + 0.9f, "the ball stays ahead of the box");
        Assert.True(ball.Velocity.X > 1.5f, "the ball was pushed");
    }

    [Fact]
    public void A_kinematic_sweeper_turned_by_rotation_arrives_at_each_turn_and_reports_its_spin()
    {
        using var s = new PhysicsScene();
        var sweeper = s.Body<BoxCollider>("sweeper", Vector3.Zero, b => b.Size = new Vector3(6, 1, 0.5f));
        sweeper.IsKinematic = true;
        var spinner = sweeper.SceneObject.AddComponent<Spinner>();
        spinner.DegreesPerStep = 1.8f; // 90 degrees a second

        s.Steps(25);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * MathF.PI / 180);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored; 25 steps of 1.8 degrees make 45.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sweeper.Transform.Rotation)) > 0.99999f, "turned 45 degrees");
        // 1.8 degrees in 0.02 s are 90 degrees a second, or π/2 radians.
        Assert.Equal(MathF.PI / 2, sweeper.AngularVelocity.Y, 3);
        Assert.Equal(Vector3.Zero, sweeper.Position);
    }

    [Fact]
    public void Clones_of_a_template_simulate_on_their_own_and_the_template_stays_out_of_physics()
    {
        using var s = new PhysicsScene();
        // Objects in the Templates scene serve as a source for clones and must not be simulated
        // themselves.
        var template = new SceneObject("runner", s.World.Scenes.Templates);
        template.AddComponent(new SphereCollider { Radius = 0.5f });
        template.AddComponent(new Rigidbody { UseGravity = false, Mass = 3 });

        var first = SceneObject.Instantiate(template).GetComponent<Rigidbody>()!;
        var second = SceneObject.Instantiate(template).GetComponent<Rigidbody>()!;
        first.Position = new Vector3(0, 0, 5);
        second.Position = new Vector3(0, 0, 10);
        // Given before any step has run, so the body has to accept an impulse this early and keep
        // it.
        first.AddImpulse(new Vector3(0, 3, 0));
        s.Steps(1);
        first.AddImpulse(new Vector3(0, 3, 0));
        s.Steps(10);

        // Each impulse of 3 on a mass of 3 adds 1, so the two together make 2. With gravity off
        // nothing else changes the velocity.
        Assert.Equal(new Vector3(0, 2, 0), first.Velocity); // the impulse given before the first step counts too
        Assert.Equal(Vector3.Zero, second.Velocity);
        // The ray runs along the x axis through the origin, where the template stands. The clones
        // were moved to z = 5 and z = 10, well out of its way, so a hit could only be the
        // template.
        Assert.False(s.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 10, PhysicsWorld.AllLayers, out _), "the template is not in physics");
    }

    [Fact]
    public void An_impulse_changes_momentum_by_the_explicit_mass_and_spins_the_body_when_off_centre()
    {
        using var s = new PhysicsScene();
        var centred = s.Body<SphereCollider>("centred", new Vector3(-5, 0, 0));
        var offset = s.Body<SphereCollider>("offset", new Vector3(5, 0, 0));
        centred.Mass = offset.Mass = 2f;
        s.Steps(1);

        centred.AddImpulse(new Vector3(0, 0, 4));
        // The lever arm (0.5, 0, 0) crossed with the impulse (0, 0, 4) gives (0, -2, 0), hence a
        // negative spin about y.
        offset.AddImpulseAtPosition(new Vector3(0, 0, 4), offset.Position + new Vector3(0.5f, 0, 0));
        s.Steps(1);

        Assert.Equal(new Vector3(0, 0, 2), centred.Velocity);
        Assert.Equal(Vector3.Zero, centred.AngularVelocity);
        // Being off centre adds spin but takes nothing from the linear part: 4 / 2 = 2, as for the
        // centred body.
        Assert.Equal(new Vector3(0, 0, 2), offset.Velocity);
        Assert.True(offset.AngularVelocity.Y < -0.1f, "a push on the right side turns it to the left");
        Assert.NotEqual(Quaternion.Identity, offset.Transform.Rotation);
    }

    [Fact]
    public void The_same_setup_run_twice_gives_identical_positions()
    {
        // Compares the positions exactly, without tolerance, so any dependence on leftover state
        // or unordered iteration can show up as a difference.
        Assert.Equal(Simulate(), Simulate());

        static Vector3[] Simulate()
        {
            using var s = new PhysicsScene();
            s.Static<BoxCollider>("track", new Vector3(0, -0.5f, 0), PhysicsScene.Ground);
            var bodies = new List<Rigidbody>();
            for (var i = 0; i < 12; i++)
            {
                // The remainders by 3 and 4 stagger the bodies as they rise, so they fall onto
                // each other off centre and produce many contacts, where a change in solving order
                // would matter.
                var position = new Vector3(i % 3 * 0.7f, 1 + i * 0.9f, i % 4 * 0.3f);
                bodies.Add(i % 2 == 0
                    ? s.Body<SphereCollider>($"ball{i}", position, gravity: true)
                    : s.Body<BoxCollider>($"box{i}", position, b => b.Size = new Vector3(0.8f, 0.5f, 0.6f), gravity: true));
            }
            s.Steps(5);
            // Pushes range from -6 to 5 along x and act 0.3 off centre, so the bodies scatter in
            // both directions and tumble.
            for (var i = 0; i < bodies.Count; i++) bodies[i].AddImpulseAtPosition(new Vector3(i - 6, 2, 3), bodies[i].Position + Vector3.UnitX * 0.3f);
            s.Steps(150);
            return bodies.Select(b => b.Position).ToArray();
        }
    }

    [Fact]
    public void A_body_deactivated_and_activated_again_starts_at_rest_where_its_transform_is()
    {
        using var s = new PhysicsScene();
        var ball = s.Body<SphereCollider>("ball", Vector3.Zero);
        ball.Velocity = new Vector3(3, 0, 0);
        s.Steps(5);

        ball.SceneObject.SetActive(false);
        // Moved through the transform while the body is inactive; reactivation has to take this
        // position and not the last simulated one.
        ball.Transform.Position = new Vector3(0, 0, 7);
        ball.SceneObject.SetActive(true);
        // If the old speed of 3 had survived, these five steps would carry the ball 0.3 units
        // away.
        s.Steps(5);

        Assert.Equal(new Vector3(0, 0, 7), ball.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    [Fact]
    public void A_collider_moves_with_a_body_added_later_and_stays_where_it_is_once_the_body_is_gone()
    {
        using var s = new PhysicsScene();
        var box = s.Static<BoxCollider>("box", new Vector3(0, 0, 5));
        s.Steps(1);
        var body = box.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 1);

        s.Steps(50);
        Assert.Same(body, box.AttachedRigidbody);
        // One second at speed 1 brings the box's centre from 5 to 6, and the ray meets its near
        // face half a unit earlier.
        Assert.Equal(5.5f, DistanceAhead(s), 2);

        // Removes only the rigid body; the scene object and its collider remain.
        SceneObject.DestroyNow(body);
        s.Steps(50);
        Assert.Null(box.AttachedRigidbody);
        // A box that still moved would now be at 6.5, and one that had returned to its starting
        // place at 4.5.
        Assert.Equal(5.5f, DistanceAhead(s), 2);
    }

    /// <summary>
    /// A miss gives NaN, which equals no expected distance, so the assertion fails instead of
    /// comparing a misleading number.
    /// </summary>
    private static float DistanceAhead(PhysicsScene s) =>
        s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out var hit) ? hit.Distance : float.NaN;

    /// <summary>A runner-like body: an upright capsule standing on its origin, mass 1, never tipping over.</summary>
    internal static Rigidbody Runner(PhysicsScene s, Vector3 position)
    {
        // The centre at 0.85 is half the height of 1.7, which puts the capsule's lowest point at
        // the object's origin.
        var body = s.Body<CapsuleCollider>("runner", position, c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.7f;
            c.Center = new Vector3(0, 0.85f, 0);
        }, gravity: true);
        // Without this, contacts could tip the capsule over, and the sliding test's identity
        // rotation would not hold.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    private sealed class Spinner : Component
    {
        public float DegreesPerStep;
        private Rigidbody body = null!;

        protected override void OnStart() => body = GetComponent<Rigidbody>()!;
        /// <summary>
        /// Builds on the body's current rotation, so the turns add up from step to step.
        /// </summary>
        protected override void OnFixedStep() =>
            body.MoveRotation(body.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerStep * MathF.PI / 180));
    }

    private sealed class Driver : Component
    {
        public Vector3 Step;
        private Rigidbody body = null!;

        protected override void OnStart() => body = GetComponent<Rigidbody>()!;
        /// <summary>
        /// Starts from the current position in each step, so Step is a distance per step and not a
        /// speed.
        /// </summary>
        protected override void OnFixedStep() => body.MovePosition(body.Position + Step);
    }
}
