/*
 * Checks Raycast and OverlapSphere: which collider they pick by layer mask, trigger flag, length
 * and distance, where they find the surface of each kind of shape, and whether they follow
 * transforms that were moved. The data tables hold expected distances worked out by hand from the
 * shapes each test builds, so a change to a position or size in a test has to be matched in its
 * table. Default shapes are a box with sides of 1 and a sphere of radius 0.5. Some tests step the
 * world before they ask and some do not, and that is part of what they check.
 */
using System.Numerics;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: a query takes 1 &lt;&lt; number, and several are joined with |. No
    /// collider is put on Empty.
    /// </summary>
    private const int Ground = 8, Zones = 9, Roofs = 10, Empty = 11;

    // Straight down from y = 10 over: a roof box (top at 6.5), a trigger zone (top at 4.5), the ground (top at 0).
    public static TheoryData<string, int, float, bool, string?, float> Rays => new()
    {
        { "every layer stops at the roof", PhysicsWorld.AllLayers, 100f, false, "roof", 3.5f },
        { "the ground layer passes the roof", 1 << Ground, 100f, false, "ground", 10f },
        { "triggers are skipped", 1 << Ground | 1 << Zones, 100f, false, "ground", 10f },
        { "triggers count when asked", 1 << Ground | 1 << Zones, 100f, true, "zone", 5.5f },
        { "no collider on the mask", 1 << Empty, 100f, false, null, 0f },
        { "the ground beyond the length", 1 << Ground, 9.5f, false, null, 0f },
        { "no length limit", 1 << Ground, float.PositiveInfinity, false, "ground", 10f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_finds_the_closest_collider_on_its_mask(string _, int mask, float length, bool triggers, string? expected, float distance)
    {
        using var s = new PhysicsScene();
        s.Static<BoxCollider>("ground", new Vector3(0, -0.5f, 0), PhysicsScene.Ground, Ground);
        s.Static<BoxCollider>("zone", new Vector3(0, 4, 0), b => b.IsTrigger = true, Zones);
        s.Static<BoxCollider>("roof", new Vector3(0, 6, 0), layer: Roofs);

        var origin = new Vector3(0, 10, 0);
        // The direction has length 2, yet the expected distances are in world units: the ground is
        // 10 away, not 5. Length is measured the same way, so 9.5 falls short of the ground.
        var found = s.Physics.Raycast(origin, new Vector3(0, -2, 0), length, mask, out var hit, triggers);

        Assert.Equal(expected, found ? hit.Collider.Name : null);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 4);
        // The expected distance fixes the point as well, straight below the origin.
        Assert.Equal(origin - new Vector3(0, distance, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void A_ray_sees_a_collider_at_once_where_its_transform_was_moved()
    {
        using var s = new PhysicsScene();
        var box = s.Static<BoxCollider>("box", new Vector3(0, 0, 5));
        var ball = s.Body<SphereCollider>("ball", new Vector3(0, 0, 10));
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("box", hit.Collider.Name);

        // The two swap order along the ray: the box goes behind the ball, whose near side is now
        // at 15 - 0.5 = 14.5. The second answer is right only if both moves were taken up.
        box.Transform.Position = new Vector3(0, 0, 20);
        ball.Transform.Position = new Vector3(0, 0, 15);
        s.Steps(1);

        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out hit));
        Assert.Equal(("ball", 14.5f), (hit.Collider.Name, hit.Distance));
        // A collider with a body reports that body in the hit.
        Assert.Same(ball, hit.Rigidbody);
    }

    public enum Kind { TurnedBox, Sphere, Capsule, ChildSphereOnTurnedBody }

    // One collider alone, one ray: its distance (null for a miss) and the normal where it enters.
    public static TheoryData<string, Kind, Vector3, Vector3, float?, Vector3> ShapeRays => new()
    {
        { "a box turned a quarter round, from the side", Kind.TurnedBox, Vector3.Zero, Vector3.UnitX, 8f, -Vector3.UnitX },
        { "a box, from inside", Kind.TurnedBox, new Vector3(10, 0, 0), Vector3.UnitX, 0f, Vector3.Zero },
        { "a box, passing over it", Kind.TurnedBox, new Vector3(0, 0.6f, 0), Vector3.UnitX, null, Vector3.Zero },
        { "a sphere, head on", Kind.Sphere, Vector3.Zero, Vector3.UnitZ, 4.5f, -Vector3.UnitZ },
        { "a sphere, behind the ray", Kind.Sphere, new Vector3(0, 0, 6), Vector3.UnitZ, null, Vector3.Zero },
        { "a capsule's side", Kind.Capsule, new Vector3(0, 1.5f, 0), Vector3.UnitZ, 4.5f, -Vector3.UnitZ },
        { "a capsule's top cap", Kind.Capsule, new Vector3(0, 10, 5), -Vector3.UnitY, 7f, Vector3.UnitY },
        { "a capsule's cap, off its axis", Kind.Capsule, new Vector3(0.3f, 10, 5), -Vector3.UnitY, 7.1f, new Vector3(0.6f, 0.8f, 0) },
        { "beside a capsule", Kind.Capsule, new Vector3(0.6f, 10, 5), -Vector3.UnitY, null, Vector3.Zero },
        { "a sphere on a child of a body turned round", Kind.ChildSphereOnTurnedBody, Vector3.Zero, -Vector3.UnitZ, 7.5f, Vector3.UnitZ },
    };

    /// <summary>
    /// The turned box has its 4 long side along x, from 8 to 12. The capsule stands from y = 0 to 3
    /// with its caps included, so its top cap is centred at 2.5; 0.3 off the axis the surface lies
    /// sqrt(0.25 - 0.09) = 0.4 above that, at 2.9, which gives 10 - 2.9 = 7.1 and the normal (0.6,
    /// 0.8, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapeRays))]
    public void A_ray_meets_each_kind_of_collider_where_its_surface_is(string _, Kind kind, Vector3 origin, Vector3 direction, float? distance, Vector3 normal)
    {
        using var s = new PhysicsScene();
        switch (kind)
        {
            case Kind.TurnedBox:
                s.Static<BoxCollider>("shape", new Vector3(10, 0, 0), b => b.Size = new Vector3(2, 1, 4)).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                break;
            case Kind.Sphere:
                s.Static<SphereCollider>("shape", new Vector3(0, 0, 5));
                break;
            case Kind.Capsule:
                s.Static<CapsuleCollider>("shape", new Vector3(0, 0, 5), c => (c.Radius, c.Height, c.Center) = (0.5f, 3, new Vector3(0, 1.5f, 0)));
                break;
            case Kind.ChildSphereOnTurnedBody:
                // The body's own box is tiny and lies behind the child as seen from the origin, so
                // the ray meets the child first.
                var body = s.Body<BoxCollider>("body", new Vector3(0, 0, -10), b => b.Size = new Vector3(0.1f, 0.1f, 0.1f));
                body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                var child = new SceneObject("shape", body.Transform);
                // The half turn flips the offset: the child ends at z = -10 + 2 = -8, its near
                // side at -7.5. If the turn were ignored, it would be at -12, behind the body.
                child.Transform.LocalPosition = new Vector3(0, 0, -2);
                child.AddComponent<SphereCollider>();
                break;
        }
        // Rotations were set after the colliders were added; the step comes before the ray so that
        // the new poses are in force.
        s.Steps(1);

        var found = s.Physics.Raycast(origin, direction, 100, PhysicsWorld.AllLayers, out var hit);

        // Null stands for a miss on both sides, so hit or miss and the distance are checked in one
        // go.
        Assert.Equal(distance, found ? hit.Distance : null, new ToleranceOf(1e-4f));
        if (!found) return;
        Assert.Equal("shape", hit.Collider.Name);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }

    private sealed class ToleranceOf(float tolerance) : IEqualityComparer<float?>
    {
        /// <summary>
        /// A null equals only another null; two numbers are equal when they differ by no more than
        /// the tolerance.
        /// </summary>
        public bool Equals(float? x, float? y) => x is null || y is null ? x == y : MathF.Abs(x.Value - y.Value) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(float? value) => 0;
    }

    public enum Move { Parent, Grandparent, NewParent, ParentTurned }

    [Theory]
    [InlineData(Move.Parent)]
    [InlineData(Move.Grandparent)]
    [InlineData(Move.NewParent)]
    [InlineData(Move.ParentTurned)]
    public void A_static_collider_follows_its_ancestors_at_the_next_step(Move move)
    {
        using var s = new PhysicsScene();
        var grandparent = new SceneObject("grandparent");
        var parent = new SceneObject("parent", grandparent.Transform);
        var box = s.Static<BoxCollider>("box", new Vector3(0, 0, 5));
        // All ancestors are still at the origin, so the box stays at z = 5.
        box.Transform.SetParent(parent.Transform);
        var elsewhere = new SceneObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(0, 0, 15);
        // Puts the collider into the world at its old place first, so that the later move has to
        // be noticed on a static collider that is already there.
        s.Steps(1);

        switch (move)
        {
            case Move.Parent: parent.Transform.LocalPosition = new Vector3(0, 0, 15); break;
            case Move.Grandparent: grandparent.Transform.Position = new Vector3(0, 0, 15); break;
            // The box takes its place from the new parent, 15 + 5 = 20. Keeping the world position
            // would leave the parent's own offset out of the test.
            case Move.NewParent: box.Transform.SetParent(elsewhere.Transform, worldPositionStays: false); box.Transform.LocalPosition = new Vector3(0, 0, 5); break;
            // A quarter turn about y carries the box from (0, 0, 5) to (5, 0, 0), half a unit wide
            // on either side and so clear of the z axis.
            case Move.ParentTurned: parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); break;
        }
        s.Steps(1);

        // Every case but the turn puts the box's near face at z 19.5; the turn takes it off the ray altogether.
        var hits = s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, PhysicsWorld.AllLayers, out var hit);
        if (move == Move.ParentTurned) Assert.False(hits);
        else Assert.Equal(19.5f, hit.Distance, 3);
    }

    // A box (2, 1, 4) turned 90 degrees about y at (10, 0, 0); an upright capsule of radius 0.5 and height 3 standing
    // on the origin; a sphere of radius 0.5 on a child 2 behind its body at (0, 0, -10), the body turned round.
    public static TheoryData<string, Vector3, float, string?> Reaches => new()
    {
        { "box end, inside", new Vector3(13.4f, 0, 0), 1.5f, "box" },
        { "box end, outside", new Vector3(13.4f, 0, 0), 1.3f, null },
        { "box side, inside", new Vector3(10, 0, 2.4f), 1.5f, "box" },
        { "box side, outside", new Vector3(10, 0, 2.4f), 1.3f, null },
        { "capsule top, inside", new Vector3(0, 4.5f, 0), 1.6f, "capsule" },
        { "capsule top, outside", new Vector3(0, 4.5f, 0), 1.4f, null },
        { "capsule side, inside", new Vector3(1.5f, 1.5f, 0), 1.1f, "capsule" },
        { "capsule side, outside", new Vector3(1.5f, 1.5f, 0), 0.9f, null },
        { "child sphere, inside", new Vector3(0, 0, -6), 1.6f, "sphere" },
        { "child sphere, outside", new Vector3(0, 0, -6), 1.4f, null },
    };

    /// <summary>
    /// Each pair of rows brackets one gap by 0.1: the turned box ends at x = 12, which is 1.4 from
    /// 13.4, so radius 1.5 finds it and 1.3 does not. The other gaps are 1.4 to the box's side, 1.5
    /// to the capsule's top, 1 to its side and 1.5 to the child sphere.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_sphere_overlap_finds_each_kind_of_collider_where_it_really_is(string _, Vector3 probe, float radius, string? expected)
    {
        using var s = new PhysicsScene();
        var box = s.Static<BoxCollider>("box", new Vector3(10, 0, 0), b => b.Size = new Vector3(2, 1, 4));
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        s.Static<CapsuleCollider>("capsule", Vector3.Zero, c => { c.Height = 3; c.Center = new Vector3(0, 1.5f, 0); });
        // The body has no collider of its own, so only the child can be found there.
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(0, 0, -10);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        body.AddComponent<Rigidbody>().UseGravity = false;
        var child = new SceneObject("sphere", body.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -2);
        child.AddComponent<SphereCollider>();

        var results = new Collider[4];
        // No step has run since the transforms were set, so the query itself has to see the poses
        // as they are now.
        var count = s.Physics.OverlapSphere(probe, radius, results);

        // The count says how much of the array was filled; entries past it are not part of the
        // answer.
        Assert.Equal(expected is null ? [] : [expected], results.Take(count).Select(c => c.Name));
    }

    [Fact]
    public void A_sphere_overlap_counts_the_colliders_reaching_into_it_in_creation_order()
    {
        using var s = new PhysicsScene();
        const float ballRadius = 0.25f, radius = 5f;
        var expected = new List<string>();
        // Creation order is x first, then z within it, and the expected names are gathered in that
        // same order.
        for (var x = -7; x <= 7; x++)
        for (var z = -7; z <= 7; z++)
        {
            var name = $"{x},{z}";
            s.Body<SphereCollider>(name, new Vector3(x, 0, z), b => b.Radius = ballRadius, layer: 3);
            // A ball counts when its surface reaches in, not only its centre: one at (5, 1) is 5.1
            // away, beyond 5 but within 5.25.
            if (MathF.Sqrt(x * x + z * z) < radius + ballRadius) expected.Add(name); // no ball lies within 0.1 of the limit
        }
        // Two colliders at the very centre that must not be found: one is a trigger, the other is
        // off the mask.
        s.Static<SphereCollider>("trigger", Vector3.Zero, b => b.IsTrigger = true, layer: 3);
        s.Static<BoxCollider>("other layer", Vector3.Zero, layer: 4);

        var results = new Collider[200];
        var count = s.Physics.OverlapSphere(Vector3.Zero, radius, results, 1 << 3);

        Assert.Equal(expected, results.Take(count).Select(c => c.Name));

        var small = new Collider[30];
        // 89 balls reach in, but the array takes 30. The result is the number written, and those
        // are the first 30 in creation order.
        Assert.Equal(30, s.Physics.OverlapSphere(Vector3.Zero, radius, small, 1 << 3));
        Assert.Equal(expected.Take(30), small.Select(c => c.Name));
    }
}
