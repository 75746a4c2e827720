/*
 * Steps skeleton components through frames of a TestWorld and checks what they hand on for
 * drawing: a mesh and material in the world, a triangle command on a canvas. Tests assign
 * SkeletonData, run a frame and then read the result, since the pose is written out during the
 * frame. The second class measures allocations instead: it first runs the work until buffers and
 * entries exist, then demands exactly zero over a further stretch.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.Tests.Core;
using Sprintfield.Engine.UI;
using Sprintfield.Testing;

namespace Sprintfield.Engine.Tests.Skeletal;

public sealed class SkeletonComponentTests : IDisposable
{
    /// <summary>
    /// The tests create scene objects without naming a world and then step this one, so it has to
    /// exist before them and is disposed after the test.
    /// </summary>
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_world_skeleton_writes_its_pose_into_its_mesh_with_the_page_material()
    {
        var skeleton = new SceneObject("Figure").AddComponent<WorldSkeleton>();
        skeleton.SkeletonData = SkeletonFixture.Data();
        test.Frames(1);
        // The test adds neither the filter nor the renderer; both must be there once the skeleton
        // component has been added and a frame has run.
        var mesh = skeleton.GetComponent<MeshFilter>()!.SharedMesh!;
        var renderer = skeleton.GetComponent<MeshRenderer>()!;
        Assert.Same(skeleton.SkeletonData.Atlases[0].Pages[0].Material, renderer.SharedMaterial);
        Assert.Equal(Shader.Skeleton, renderer.SharedMaterial!.Shader);
        Assert.Null(mesh.FindProblem());
        // The body's 8x16 picture is centred on its bone at (0, 10), so its lower left corner is
        // (0 - 4, 10 - 8) = (-4, 2).
        Assert.Equal(new Vector3(-4, 2, 0), mesh.Vertices[0]);
        // Vertices 0 to 3 belong to the body, so 4 is the arm's first and carries the red of its
        // slot.
        Assert.Equal(new Color(1, 0, 0), mesh.Colors[4]);

        // A pose with fewer pictures keeps the mesh's size and leaves the rest as empty triangles.
        var version = mesh.Version;
        // Empties the slot on the live skeleton. No animation plays that could put the picture
        // back, so the next frame has one quad to write in place of two.
        skeleton.Skeleton!.FindSlot("arm")!.Attachment = null;
        test.Frames(1);
        Assert.True(mesh.Version > version);
        Assert.Null(mesh.FindProblem());
        // Corner 0 is the lower left and 2 the upper right, so these six indices are the two
        // halves of the body's quad.
        Assert.Equal([0, 3, 2, 0, 2, 1], mesh.Triangles.Take(6));
        // A triangle with three equal corners has no area and draws nothing, so the arm's old
        // indices can stay in the list.
        Assert.All(mesh.Triangles.Skip(6), index => Assert.Equal(0, index));
    }

    [Fact]
    public void A_canvas_skeleton_draws_a_command_of_triangles_per_page_at_its_pivot()
    {
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        var obj = SceneObject.CreateUI("Figure", canvas.Transform);
        var rect = (RectTransform)obj.Transform;
        // Both anchors sit in the parent's corner, so the anchored position below is measured from
        // there and the pivot lands at (100, 200).
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100, 200);
        var skeleton = obj.AddComponent<CanvasSkeleton>();
        skeleton.SkeletonData = SkeletonFixture.Data();
        skeleton.Color = new Color(1, 1, 1, 0.5f);
        test.Frames(1);
        var commands = test.World.Ui.DrawList.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Triangles).ToArray();
        var command = Assert.Single(commands);
        // Two quads of six indices, body and arm, share one page and so go into a single command.
        Assert.Equal(12, command.IndexCount);
        Assert.Same(skeleton.SkeletonData.Atlases[0].Pages[0].Texture, command.Texture);
        // The pose's corner (-4, 2) moved by the pivot: (100 - 4, 200 + 2).
        Assert.Equal(new Vector2(96, 202), command.Mesh!.Positions[0]);
        // The component's colour multiplies the slot's: red (1, 0, 0, 1) times (1, 1, 1, 0.5)
        // keeps the red and halves the alpha.
        Assert.Equal(new Color(1, 0, 0, 0.5f), command.Mesh.Colors[4]);
    }
}

[Collection(AllocationCollection.Name)]
public sealed class SkeletonAllocationTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Skeletons_of_30_bones_on_two_tracks_animate_and_draw_in_the_world_and_on_a_canvas_without_allocating()
    {
        var data = ThirtyBoneSkeleton.Data();
        var world = new SceneObject("World Figure").AddComponent<WorldSkeleton>();
        world.SkeletonData = data;
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        var ui = SceneObject.CreateUI("Canvas Figure", canvas.Transform).AddComponent<CanvasSkeleton>();
        ui.SkeletonData = data;
        // AnimationState can be null, so a frame runs before the loop reads it from both
        // components.
        test.Frames(1);
        foreach (var state in new[] { world.AnimationState!, ui.AnimationState! })
        {
            state.SetAnimation(0, "walk", true);
            state.SetAnimation(1, "breathe", true);
        }
        // Warm-up on both tracks, so that what is created once does not count in the measured
        // frames.
        test.Frames(120);

        var allocated = Allocations.Of(() => test.Frames(120));

        Assert.Equal(0, allocated);
        // One quad of six indices per bone, 180 in total. This shows that the figures were really
        // drawn and the zero above does not come from idle components.
        Assert.Equal(ThirtyBoneSkeleton.BoneCount * 6, world.DrawData.IndexCount);
        Assert.Equal(ThirtyBoneSkeleton.BoneCount * 6, ui.DrawData.IndexCount);
    }

    [Fact]
    public void Animations_that_follow_one_another_reuse_their_entries_once_warm()
    {
        var data = SkeletonFixture.Data();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        // Each completion plays the other animation, from the handler as the players do.
        state.Complete += entry => state.SetAnimation(0, entry.Animation.Name == "wave" ? "lift" : "wave", false);
        state.SetAnimation(0, "wave", false);
        // The handler does not look at the track: each time idle completes here, it too puts the
        // wave on track 0, on top of the changes that track makes itself.
        state.SetAnimation(1, "idle", true);
        // Two seconds of warm-up. The wave ends after 0.5 s, so entries have already been replaced
        // when the measuring starts.
        for (var i = 0; i < 60; i++) state.Update(1f / 30);

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                state.Update(1f / 30);
                state.Apply(skeleton);
            }
        });

        Assert.Equal(0, allocated);
    }
}
