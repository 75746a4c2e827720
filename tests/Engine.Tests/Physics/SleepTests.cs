/*
 * Checks how sleep works with moves, joints and impulses. The first test shows that a sleeping
 * body holds its place exactly and takes up a moved transform only once it is woken. The second
 * shows that bodies put to sleep before the first step stay asleep while their joint binds, and
 * that pushing one wakes the other.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class SleepTests
{
    [Fact]
    public void A_body_placed_and_put_to_sleep_stays_there_until_woken_then_falls_from_where_its_transform_was_moved()
    {
        using var s = new PhysicsScene();
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 10, 0), gravity: true);
        s.Steps(5);
        ball.Sleep();
        s.Steps(1);
        Assert.True(ball.IsSleeping);

        ball.Position = new Vector3(3, 20, 0);
        // Sleep is asked for again after the move, so the ball has to stay at its new place
        // despite gravity.
        ball.Sleep();
        s.Steps(10);
        Assert.Equal(new Vector3(3, 20, 0), ball.Position);
        Assert.Equal(new Vector3(3, 20, 0), ball.Transform.Position);

        ball.Transform.Position = new Vector3(-3, 30, 0);
        s.Steps(3);
        // While the ball sleeps, the body keeps its own position and the transform's new one
        // waits.
        Assert.Equal(new Vector3(3, 20, 0), ball.Position);

        ball.WakeUp();
        s.Steps(10);
        Assert.False(ball.IsSleeping);
        // A fall from the body's old place would be at or below 20 with x = 3, so height and x
        // together show which start was used.
        Assert.True(ball.Position.Y is < 29.9f and > 20, "it falls from where its transform was put, once awake");
        Assert.Equal(-3f, ball.Position.X, 3);
    }

    [Fact]
    public void A_body_asked_to_sleep_before_it_is_bound_sleeps_with_the_bodies_joined_to_it_and_an_impulse_wakes_them()
    {
        using var s = new PhysicsScene();
        var upper = s.Body<BoxCollider>("upper", new Vector3(0, 10, 0), layer: 1, gravity: true);
        var lower = s.Body<BoxCollider>("lower", new Vector3(0, 9, 0), layer: 1, gravity: true);
        // The boxes meet face to face at y = 9.5. With contacts off, only the joint links them.
        s.Physics.SetLayerCollision(1, 1, false);
        var joint = lower.SceneObject.AddComponent<Joint>();
        joint.ConnectedBody = upper;
        joint.Anchor = new Vector3(0, 0.5f, 0);
        upper.Sleep();
        lower.Sleep();

        s.Steps(20);
        Assert.True(joint.IsBound);
        Assert.True(upper.IsSleeping && lower.IsSleeping);
        // Compared without tolerance: even one step of falling would show.
        Assert.Equal(10f, upper.Position.Y);

        lower.AddImpulseAtPosition(new Vector3(0, 0, 1), lower.Position);
        s.Steps(10);
        // The impulse went to the lower box alone, so the upper one was woken through the joint.
        Assert.False(upper.IsSleeping);
        Assert.True(upper.Position.Y < 10f && lower.Position.Z > 0.05f, "both move once woken");
    }
}
