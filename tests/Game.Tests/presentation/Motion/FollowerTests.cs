/*
 * Checks TransformFollower, which moves a transform as frames run, and RigidbodyFollower, which
 * moves a physics body. The constructor puts a shared target at (1, 2, 3); each test builds a
 * follower, moves or turns the target, runs frames and compares positions. Followers are wired
 * while their object is inactive and only then switched on, because an automatic offset is worked
 * out from both positions at that moment. A target moved before that would change the offset.
 */
using System.Numerics;
using Kelto.Gameplay;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;
using static Kelto.Gameplay.TransformFollower;

namespace Sprintfield.Game.Tests.Presentation.Motion;

public sealed class FollowerTests : IDisposable
{
    private readonly CoreTestWorld test = new();
    private readonly Transform target;

    public FollowerTests()
    {
        target = new SceneObject("Target", test.World.Scenes.ActiveScene).Transform;
        target.Position = new Vector3(1, 2, 3);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_follower_ignoring_y_keeps_its_own_height_while_following_x_and_z()
    {
        var follower = Follower(new Vector3(0, 7, 0), f => f.ignoreFollowY = true);

        target.Position = new Vector3(4, -5, 6);
        test.Frames(1);

        Assert.Equal(new Vector3(4, 7, 6), follower.Transform.Position);
    }

    [Fact]
    public void An_automatic_offset_keeps_the_follower_where_it_started_from_the_target()
    {
        var follower = Follower(new Vector3(1, 5, 0), f => f.autoOffset = true);
        // Own position minus the target's: (1, 5, 0) - (1, 2, 3) = (0, 3, -3). It is there as soon
        // as the object is switched on, before a frame has run.
        Assert.Equal(new Vector3(0, 3, -3), follower.positionOffset);

        target.Position = new Vector3(10, 0, 0);
        test.Frames(1);

        Assert.Equal(new Vector3(10, 3, -3), follower.Transform.Position);
    }

    [Fact]
    public void A_smooth_follower_closes_a_fiftieth_of_the_gap_each_frame()
    {
        var follower = Follower(Vector3.Zero, f => f.smoothMove = true);
        target.Position = new Vector3(100, 0, 0);

        test.Frames(1);
        Assert.Equal(2f, follower.Transform.Position.X, 4);
        test.Frames(1);

        // The second step takes a fiftieth of the 98 still left, giving 3.96; a fixed step of 2
        // would give 4.
        Assert.Equal(2f + 98 * 0.02f, follower.Transform.Position.X, 4);
    }

    [Fact]
    public void Local_to_local_follows_the_targets_local_position_and_none_leaves_it_in_place()
    {
        var parent = new SceneObject("Parent", test.World.Scenes.ActiveScene).Transform;
        parent.Position = new Vector3(50, 0, 0);
        target.SetParent(parent, worldPositionStays: false);
        // The parent at x = 50 puts the target at 51 in the world, so a follower reading the world
        // position would miss the expected 1.
        target.LocalPosition = new Vector3(1, 0, 0);
        var local = Follower(Vector3.Zero, f => (f.usePositionTypeOfTarget, f.usePositionTypeToMe) = (TransformFollowerType.Local, TransformFollowerType.Local));
        var still = Follower(new Vector3(9, 9, 9), f => f.usePositionTypeToMe = TransformFollowerType.None);

        test.Frames(1);

        Assert.Equal((new Vector3(1, 0, 0), new Vector3(9, 9, 9)), (local.Transform.LocalPosition, still.Transform.Position));
    }

    [Fact]
    public void The_follower_turns_to_the_way_its_target_faces()
    {
        var follower = Follower(Vector3.Zero, _ => { });
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        test.Frames(1);

        // A quarter turn about the up axis carries forward from +z to +x; targetRotation holds
        // that facing direction as a vector, not as angles.
        Assert.Equal(Vector3.UnitX, follower.Transform.Forward, Near.Default);
        Assert.Equal(Vector3.UnitX, follower.targetRotation, Near.Default);
    }

    [Fact]
    public void A_follower_whose_target_is_gone_stays_where_it_is()
    {
        var follower = Follower(Vector3.Zero, _ => { });
        // This frame brings the follower from the origin to the target, so staying at (1, 2, 3)
        // afterwards differs from never having moved.
        test.Frames(1);
        SceneObject.DestroyNow(target.SceneObject);

        test.Frames(1);

        Assert.Equal(new Vector3(1, 2, 3), follower.Transform.Position);
    }

    /// <summary>
    /// With the automatic offset, (1, 3, 2) - (1, 2, 3) = (0, 1, -1) replaces the PositionOffset
    /// set by hand; without it the (0, 0, 2) given below stands.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, -1)]
    [InlineData(false, 0, 0, 2)]
    public void A_body_follower_closes_in_on_the_target_plus_its_offset_on_each_physics_step(bool autoOffset, float ox, float oy, float oz)
    {
        var obj = new SceneObject("Pet", test.World.Scenes.ActiveScene);
        obj.Transform.Position = new Vector3(1, 3, 2);
        obj.SetActive(false);
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var follower = obj.AddComponent<RigidbodyFollower>();
        follower.follow = target;
        follower.autoOffset = autoOffset;
        follower.PositionOffset = new Vector3(0, 0, 2);
        follower.smoothSpeed = 0.1f;
        follower.followRotation = true;
        obj.SetActive(true);

        target.Position = new Vector3(6, 2, 3);
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        test.Frames(3);
        // An early sample, to show that the body is on its way from x = 1 to x = 6 and did not
        // jump there in one step.
        var early = body.Position;
        test.Frames(120);

        Assert.InRange(early.X, 1.01f, 5.9f);
        // The offset is added along the world's axes: the target has turned by one radian, yet the
        // offset is not turned with it. The tolerance leaves room for smoothing that only draws
        // near its goal.
        Assert.Equal(new Vector3(6, 2, 3) + new Vector3(ox, oy, oz), body.Position, new Near(1e-3f));
        Assert.Equal(target.Rotation, body.Rotation, Near.Default);
    }

    /// <summary>
    /// Sets the start position before the object is switched on, since the automatic offset depends
    /// on it, and runs the wiring last so that it can override what is set here.
    /// </summary>
    private TransformFollower Follower(Vector3 at, Action<TransformFollower> wire)
    {
        var obj = new SceneObject("Follower", test.World.Scenes.ActiveScene);
        obj.Transform.Position = at;
        obj.SetActive(false);
        var follower = obj.AddComponent<TransformFollower>();
        follower.follow = target;
        wire(follower);
        obj.SetActive(true);
        return follower;
    }
}
