/*
 * Checks that PolygonCollider keeps a concave outline concave, for rays and for bodies, and that
 * it handles bad points, scale and depth. Most cases use the U outline, whose notch tells the real
 * shape from its convex hull: a ray or ball over the notch must get down to y = 1, where a hull
 * would stop it at 3.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public sealed class PolygonColliderTests
{
    // A U, 3 wide and 3 high, its notch 1 wide down to a floor at y = 1; its convex hull is the whole 3 x 3 square.
    private static readonly Vector2[] U = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    [Theory]
    [InlineData(1.5f, 1f)] // into the notch: down to its floor, not the hull's top
    [InlineData(0.5f, 3f)] // onto an arm
    [InlineData(2.9f, 3f)]
    public void A_concave_outline_is_met_where_it_really_is(float x, float top)
    {
        using var s = new PhysicsScene();
        s.Static<PolygonCollider>("u", Vector3.Zero, p => p.SetPoints(U));

        Assert.True(s.Physics.Raycast(new Vector3(x, 10, 0), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out var hit));

        // The ray starts at y = 10, so the notch floor gives 10 - 1 = 9 and an arm 10 - 3 = 7.
        Assert.Equal(10 - top, hit.Distance, 3);
        Assert.Equal("u", hit.Collider.Name);
    }

    [Fact]
    public void A_ball_dropped_into_the_notch_comes_to_rest_on_its_floor_with_one_contact_for_the_whole_outline()
    {
        using var s = new PhysicsScene();
        var u = s.Static<PolygonCollider>("u", Vector3.Zero, p => p.SetPoints(U));
        // 0.6 wide in a notch 1 wide, so the ball fits between the arms.
        var ball = s.Body<SphereCollider>("ball", new Vector3(1.5f, 6, 0), b => b.Radius = 0.3f, gravity: true);
        var journal = ContactJournal.Watch([], u);

        s.Steps(200);

        // Floor plus radius: 1 + 0.3.
        Assert.Equal(1.3f, ball.Position.Y, 1);
        // One enter and no exit, though the outline is made of several pieces: the ball's contacts
        // with them count as one with the collider.
        Assert.Equal(1, journal.Count(entry => entry.StartsWith("u hit ball", StringComparison.Ordinal)));
        Assert.DoesNotContain(journal, entry => entry.StartsWith("u left", StringComparison.Ordinal));
    }

    [Fact]
    public void An_outline_that_cannot_be_split_meets_nothing_says_why_and_works_once_mended()
    {
        using var s = new PhysicsScene();
        // Two points enclose no area. The collider stays in the scene without a shape, and the
        // reason goes to the log.
        var flat = s.Static<PolygonCollider>("flat", Vector3.Zero, p => p.SetPoints([new(0, 0), new(3, 0)]));

        Assert.False(s.Physics.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out _));
        Assert.Contains("flat (PolygonCollider) has no shape, because it has 2 points, and a polygon needs at least 3", s.Log, StringComparison.Ordinal);

        // New points on a live collider take effect for the next ray, with no step and no
        // toggling.
        flat.SetPoints(U);

        Assert.True(s.Physics.Raycast(new Vector3(1.5f, 10, 0), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void The_outline_is_scaled_with_its_object_and_stands_its_depth_along_z()
    {
        using var s = new PhysicsScene();
        var u = s.Static<PolygonCollider>("u", Vector3.Zero, p =>
        {
            p.SetPoints(U);
            p.Depth = 2;
        });
        // The scale changes on a collider already in the scene; switching it off and on brings it
        // back under the new scale.
        u.Transform.LocalScale = new Vector3(2, 1, 1);
        u.Enabled = false;
        u.Enabled = true;

        // Doubled in x, the notch runs from 2 to 4, so x = 3 falls on its floor. Unscaled, x = 3
        // would be the outer edge of an arm.
        Assert.True(s.Physics.Raycast(new Vector3(3, 10, 0.9f), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(9f, hit.Distance, 3);
        // A depth of 2 reaches 1 to either side of z = 0, so 0.9 hits and 1.1 misses.
        Assert.False(s.Physics.Raycast(new Vector3(3, 10, 1.1f), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out _));
    }
}
