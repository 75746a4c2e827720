/*
 * Checks that a body and its transform keep handing placement to each other when the body hangs
 * under another object. The ball coasts for 30 steps, is shifted 20 units along Z in one of three
 * ways, then coasts for 30 more. The distance covered before the shift serves as the yardstick for
 * the distance after it.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class TransformHandOverTests
{
    public static TheoryData<string> Moves => new() { "its own transform", "its parent's transform", "a new parent" };

    // A moving body nested under a holder: whatever moves its world placement between steps must reach the simulation,
    // and a step with no such move must leave the simulated motion alone.
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_nested_body_is_placed_anew_by_whatever_moves_its_world_placement_and_otherwise_keeps_its_motion(string move)
    {
        using var s = new PhysicsScene();
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(0, 5, 0);
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(0, 5, 20);
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 5, 0));
        ball.Transform.SetParent(holder.Transform);
        ball.Velocity = new Vector3(1, 0, 0);
        s.Steps(30);
        var travelled = ball.Position.X;
        Assert.True(travelled > 0.1f);

        switch (move)
        {
            case "its own transform": ball.Transform.Position += new Vector3(0, 0, 20); break;
            case "its parent's transform": holder.Transform.Position += new Vector3(0, 0, 20); break;
            // Keeping the local offset rather than the world position is what moves the ball here,
            // since the two parents stand 20 units apart.
            default: ball.Transform.SetParent(other.Transform, worldPositionStays: false); break;
        }
        // Read before the next step, so the simulation has to pick this placement up without
        // losing the ball's velocity.
        var placed = ball.Transform.Position;
        s.Steps(30);

        Assert.Equal(placed.Z, ball.Position.Z, 3);
        Assert.Equal(placed.X + travelled, ball.Position.X, 3);
        Assert.Equal(ball.Position, ball.Transform.Position);
    }
}
