/*
 * Checks that SkeletonIKSetter and SkeletonIKMatcher bring a skeleton's "arm" bone to a target
 * given in world coordinates. InTheWorld and OnACanvas build the same figure for a WorldSkeleton
 * and a CanvasSkeleton, both away from the origin, so mixing up world and skeleton space would
 * show. A test sets the target, runs frames and then reads the bone, or the triangles drawn from
 * it. The setup callback runs after the skeleton and bone are assigned, so it needs to fill in
 * nothing but the movement settings.
 */
using System.Numerics;
using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Presentation.Skeletal;

public sealed class SkeletonFollowerTests : IDisposable
{
    private readonly SkeletalRig rig = new();

    public void Dispose() => rig.Dispose();

    private (ISkeletonComponent Skeleton, SkeletonIKSetter Follower) InTheWorld(Action<SkeletonIKSetter> setup)
    {
        WorldSkeleton skeleton = null!;
        SkeletonIKSetter follower = null!;
        var obj = rig.Build("Figure", o =>
        {
            skeleton = rig.Skeleton(o);
            follower = o.AddComponent<SkeletonIKSetter>();
            (follower.skeleton, follower.ikBone) = (skeleton, "arm");
            setup(follower);
        });
        // Moved off the origin so that a world target and the bone's position in the skeleton
        // differ by 10 in x.
        obj.Transform.Position = new Vector3(10, 0, 0);
        return (skeleton, follower);
    }

    /// <summary>On a canvas at scale 1 covering the 540x960 screen, the figure's origin at (270, 300).</summary>
    private (ISkeletonComponent Skeleton, SkeletonIKSetter Follower) OnACanvas(Action<SkeletonIKSetter> setup)
    {
        var canvas = SceneObject.CreateUI("Canvas", rig.Test.World.Scenes.ActiveScene).AddComponent<Canvas>();
        CanvasSkeleton skeleton = null!;
        SkeletonIKSetter follower = null!;
        var obj = SceneObject.CreateUI("Figure", canvas.Transform);
        // Kept inactive until skeleton data, bone name and settings are in place, so activation
        // finds them complete.
        obj.SetActive(false);
        var rect = (RectTransform)obj.Transform;
        // With both anchors at zero, the anchored position counts from the canvas's lower left
        // corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(270, 300);
        skeleton = obj.AddComponent<CanvasSkeleton>();
        skeleton.SkeletonData = rig.Data;
        follower = obj.AddComponent<SkeletonIKSetter>();
        (follower.skeleton, follower.ikBone) = (skeleton, "arm");
        setup(follower);
        obj.SetActive(true);
        rig.Test.Frames(1);
        return (skeleton, follower);
    }

    public static TheoryData<bool> Spaces => [true, false];

    [Theory]
    [MemberData(nameof(Spaces))]
    public void A_snapping_follower_puts_its_bone_on_the_target_in_the_same_update(bool world)
    {
        var (skeleton, follower) = world ? InTheWorld(f => f.snapToPosition = true) : OnACanvas(f => f.snapToPosition = true);
        var target = world ? new Vector2(13, 4) : new Vector2(250, 340);
        follower.WorldPosition = target;
        rig.Test.Frames(1);
        var arm = skeleton.Skeleton!.FindBone("arm")!;
        // Bone.Position with the figure's transform gives the world point, which can be compared
        // with the target directly.
        Assert.Equal(target, Rounded(arm.Position(skeleton.SceneObject.Transform)));
        if (world) return;
        // Drawn there too: the arm's picture hangs from its bone, its lower corners 2 px either side.
        var mesh = FirstTriangles(rig.Test.World).Mesh!;
        // The corners lie at x - 2 and x + 2, so their midpoint cancels the width and gives the
        // bone's own place.
        Assert.Equal(target, Rounded((mesh.Positions[4] + mesh.Positions[5]) / 2));
    }

    [Theory]
    [MemberData(nameof(Spaces))]
    public void A_limited_follower_stops_at_the_limit_in_the_target_direction(bool world)
    {
        var (skeleton, follower) = world
            ? InTheWorld(Limited)
            : OnACanvas(Limited);
        // 5 units from the pivot at the figure's origin, along (3, 4).
        follower.WorldPosition = (world ? new Vector2(10, 0) : new Vector2(270, 300)) + new Vector2(3, 4);
        rig.Test.Frames(1);
        // The offset (3, 4) has length 5; cut to 2 it becomes (3, 4) x 2/5 = (1.2, 1.6). The
        // bone's WorldPosition is relative to the figure's origin, so both spaces expect the same
        // numbers.
        Assert.Equal(new Vector2(1.2f, 1.6f), Rounded(skeleton.Skeleton!.FindBone("arm")!.WorldPosition));
    }

    private static void Limited(SkeletonIKSetter follower) => (follower.snapToPosition, follower.limitDistance, follower.maxDistance) = (true, true, 2);

    [Fact]
    public void A_smooth_follower_closes_in_without_overshooting()
    {
        var (skeleton, follower) = InTheWorld(f => f.slowChange = 0.2f);
        // The figure stands at x = 10, so the target is straight above it and the height alone
        // tells the progress.
        follower.WorldPosition = new Vector2(10, 20);
        var arm = skeleton.Skeleton!.FindBone("arm")!;
        var heights = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            rig.Test.Frames(1);
            heights.Add(arm.WorldY);
        }
        // Rules out a jump to the target in the first frame. The next checks allow tiny rounding
        // steps back, forbid passing 20 and require arrival to two decimals.
        Assert.True(heights[0] < 19);
        Assert.True(heights.Zip(heights.Skip(1)).All(pair => pair.Second >= pair.First - 1e-4f));
        Assert.True(heights.Max() <= 20.0001f);
        Assert.Equal(20f, heights[^1], 2);
    }

    [Fact]
    public void A_matcher_follows_a_scene_object()
    {
        WorldSkeleton skeleton = null!;
        rig.Build("Figure", o => skeleton = rig.Skeleton(o));
        var target = new SceneObject("Target", rig.Test.World.Scenes.ActiveScene);
        target.Transform.Position = new Vector3(-3, 7, 5);
        // The matcher sits on a child object rather than on the skeleton's own, so it finds the
        // skeleton through its field.
        rig.Build("Follower", o =>
        {
            var matcher = o.AddComponent<SkeletonIKMatcher>();
            (matcher.skeleton, matcher.ikBone, matcher.snapToPosition, matcher.Target) = (skeleton, "arm", true, target);
        }, skeleton.Transform);
        rig.Test.Frames(2);
        // The target's depth of 5 plays no part: x and y alone reach the bone.
        Assert.Equal(new Vector2(-3, 7), Rounded(skeleton.Skeleton!.FindBone("arm")!.WorldPosition));
    }

    /// <summary>
    /// Throws when no triangles were drawn, so a figure that is not drawn fails with a clear
    /// message instead of a null mesh.
    /// </summary>
    private static UiDrawCommand FirstTriangles(World world)
    {
        foreach (var command in world.Ui.DrawList.Commands)
            if (command.Kind == UiDrawKind.Triangles) return command;
        throw new InvalidOperationException("Nothing drew triangles.");
    }

    /// <summary>
    /// Three decimals absorb float error, which lets the tests compare vectors for equality.
    /// </summary>
    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
