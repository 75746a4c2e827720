/*
 * Checks what collision handlers are told when bodies meet, stay in touch and part, and which
 * pairs meet at all. Each test builds its own PhysicsScene, steps it and compares what its
 * listeners recorded; where a test has listeners, they are attached before the first step.
 * ContactJournal turns the calls into text lines in call order, while FirstHit keeps the raw
 * values of an enter call. Spheres have a radius of 0.5 unless a test sets one, and the ground's
 * top lies at y = 0.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_ball_landing_on_the_ground_enters_stays_and_leaves_with_normals_pointing_at_each_side()
    {
        using var s = new PhysicsScene();
        var ground = s.Static<BoxCollider>("ground", new Vector3(0, -0.5f, 0), PhysicsScene.Ground);
        // The ball's underside starts at 0.6 - 0.5 = 0.1 above the ground, so it has to fall
        // before anything is recorded.
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 0.6f, 0), gravity: true);
        var events = ContactJournal.Watch([], ground, ball);

        // Stops after the first step that records something, so the list holds that step's calls
        // alone. In each line the normal points from the other side towards the receiver.
        StepUntil(s, () => events.Count > 0);
        Assert.Equal(["ground hit ball (0,-1,0)", "ball hit ground (0,1,0)"], events);
        events.Clear();

        // A touching step makes one stay call per side, so two steps give four lines.
        s.Steps(2);
        Assert.Equal(["ground stay ball (0,-1,0)", "ball stay ground (0,1,0)", "ground stay ball (0,-1,0)", "ball stay ground (0,1,0)"], events);
        events.Clear();

        ball.Position = new Vector3(0, 5, 0);
        s.Steps(1);
        Assert.Equal(["ground left ball", "ball left ground"], events);
    }

    [Fact]
    public void A_crowd_with_more_touching_pairs_than_the_broad_phase_first_holds_meets_every_pair()
    {
        // 60 balls in one spot: 1,770 pairs, more than the pair table holds before it grows.
        const int balls = 60;
        using var s = new PhysicsScene();
        var entries = new List<string>();
        for (var i = 0; i < balls; i++)
        {
            // The centres lie at most 0.59 apart and two radii add up to 4, so all the balls
            // overlap from the start.
            var ball = s.Body<SphereCollider>($"ball{i}", new Vector3(i * 0.01f, 0, 0), b => b.Radius = 2);
            ContactJournal.Watch(entries, ball);
        }

        s.Steps(1);

        // Both sides of a pair report, so 60 balls give 60 * 59 = 3,540 hits.
        Assert.Equal(balls * (balls - 1), entries.Count(e => e.Contains(" hit ")));
    }

    [Fact]
    public void Removing_a_touching_body_reports_the_exit_at_once_to_the_other_side()
    {
        using var s = new PhysicsScene();
        var ground = s.Static<BoxCollider>("ground", new Vector3(0, -0.5f, 0), PhysicsScene.Ground);
        // The underside starts 0.01 below the ground's top, so one step is enough for the contact.
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 0.49f, 0), gravity: true);
        var events = ContactJournal.Watch([], ground);
        s.Steps(1);
        events.Clear();

        // The exit is recorded inside this call, before another step runs; the two steps further
        // down show that it is not reported a second time.
        ball.SceneObject.SetActive(false);

        Assert.Equal(["ground left ball"], events);
        s.Steps(2);
        Assert.Equal(["ground left ball"], events);
    }

    [Fact]
    public void The_collision_tells_the_other_body_and_the_velocity_before_the_impact()
    {
        using var s = new PhysicsScene();
        s.Static<BoxCollider>("wall", new Vector3(0, 0, 5), b => b.Size = new Vector3(10, 10, 1));
        // The ball's front, 4 + 0.5, starts level with the wall's near face, 5 - 0.5.
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 0, 4));
        ball.Velocity = new Vector3(0, 0, 8);
        var seen = ball.SceneObject.AddComponent<FirstHit>();

        s.Steps(3);

        Assert.Equal("wall", seen.Other);
        Assert.Null(seen.OtherBody);
        // The receiver's velocity minus the other side's, 8 - 0, taken before the wall slowed the
        // ball.
        Assert.Equal(8f, seen.RelativeVelocity.Z, 3);
        Assert.Equal(-1f, seen.Normal.Z, 3);
        Assert.True(ball.Velocity.Z < 1f, "the wall stopped the ball");
    }

    [Fact]
    public void Each_side_of_a_head_on_collision_is_told_its_own_velocity_before_the_impact()
    {
        using var s = new PhysicsScene();
        var slow = s.Body<SphereCollider>("slow", new Vector3(0, 0, 0));
        var fast = s.Body<SphereCollider>("fast", new Vector3(0, 0, 1.2f));
        slow.Velocity = new Vector3(0, 0, 3);
        fast.Velocity = new Vector3(0, 0, -5);
        var slowSaw = slow.SceneObject.AddComponent<FirstHit>();
        var fastSaw = fast.SceneObject.AddComponent<FirstHit>();

        // The gap is 1.2 - 1 = 0.2. Waiting for one side is enough, as both get their enter call
        // in the same step.
        StepUntil(s, () => slowSaw.Other is not null);

        Assert.Equal(3f, slowSaw.BodyVelocity.Z, 3);
        Assert.Equal(-5f, fastSaw.BodyVelocity.Z, 3);
        // 3 - (-5) = 8, the closing speed as the slow ball sees it.
        Assert.Equal(8f, slowSaw.RelativeVelocity.Z, 3);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        using var s = new PhysicsScene();
        s.Static<BoxCollider>("ground", new Vector3(0, -0.5f, 0), PhysicsScene.Ground, layer: 1);
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 0.6f, 0), layer: 2, gravity: true);
        s.Physics.SetLayerCollision(1, 2, false);

        s.Steps(50);

        Assert.True(ball.Position.Y < -1f);
        // Set as (1, 2) but read as (2, 1): the order of the two layers makes no difference.
        Assert.False(s.Physics.GetLayerCollision(2, 1));
    }

    internal static void StepUntil(PhysicsScene s, Func<bool> done, int limit = 200)
    {
        // The condition is tested before each step, so nothing runs if it already holds, and the
        // world stops at the step that fulfilled it.
        for (var i = 0; i < limit && !done(); i++) s.Steps(1);
        Assert.True(done(), "the awaited contact never came");
    }

    private sealed class FirstHit : Component, ICollisionHandler
    {
        /// <summary>
        /// Null until the first enter call, which lets a test wait on it.
        /// </summary>
        public string? Other;
        public Rigidbody? OtherBody;
        public Vector3 RelativeVelocity;
        public Vector3 BodyVelocity;
        public Vector3 Normal;

        public void OnCollisionEnter(Collision collision)
        {
            Other = collision.Collider.Name;
            OtherBody = collision.Rigidbody;
            RelativeVelocity = collision.RelativeVelocity;
            BodyVelocity = collision.BodyVelocity;
            Normal = collision.Contact.Normal;
        }
    }
}
