/*
 * Exercises a Skeleton with no scene around it: bone transforms, skins, the setup pose and the
 * triangles that SkeletonDrawData.Build makes. A test that changes bones or scale sets the local
 * values first, then calls UpdateWorldTransform, and after that reads world positions or builds
 * draw data. Poses live in the Skeleton made in each test, while the fixture data supplies the
 * setup values to compare with.
 */
using Sprintfield.Testing;
using System.Numerics;
using Sprintfield.Engine.Skeletal;

namespace Sprintfield.Engine.Tests.Skeletal;

public sealed class SkeletonTests
{
    private readonly SkeletonData data = SkeletonFixture.Data();

    [Fact]
    public void Bones_compose_their_parents_transforms()
    {
        var skeleton = new Skeleton(data);
        var body = skeleton.FindBone("body")!;
        // Rotation is in degrees and positive is counter-clockwise: a quarter turn takes (x, y) to
        // (-y, x).
        body.Rotation = 90;
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        // The arm sits at (4, 6) in the body's space: turned a quarter, that is (-6, 4) from the body at (0, 10).
        Assert.Equal(-6f, arm.WorldX, 4);
        Assert.Equal(14f, arm.WorldY, 4);
        // The way back: (-6, 14) less the body's (0, 10) is (-6, 4), and turning that back a
        // quarter gives the arm's local (4, 6).
        var local = body.SkeletonToLocal(arm.WorldPosition);
        Assert.Equal(4f, local.X, 4);
        Assert.Equal(6f, local.Y, 4);
    }

    [Fact]
    public void Placing_a_bone_at_a_skeleton_point_puts_it_there_after_the_world_update()
    {
        // The mirror and the body's turn below make the arm's parent space differ from the
        // skeleton's, so PlaceAt has to undo both to hit the point.
        var skeleton = new Skeleton(data) { ScaleX = -1 };
        skeleton.FindBone("body")!.Rotation = 30;
        // Brings the mirror and the turn into the world values before PlaceAt. The second update
        // then carries the arm's new local position into WorldX and WorldY.
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        arm.PlaceAt(new Vector2(3, -2));
        skeleton.UpdateWorldTransform();
        Assert.Equal(3f, arm.WorldX, 4);
        Assert.Equal(-2f, arm.WorldY, 4);
    }

    [Fact]
    public void Setting_a_skin_by_name_swaps_the_attachments_shown_and_an_unknown_one_fails()
    {
        var skeleton = new Skeleton(data);
        var arm = skeleton.FindSlot("arm")!;
        var defaultArm = arm.Attachment;
        skeleton.SetSkin("blue");
        // The picture changes with SetSkin itself, with no setup pose call between.
        Assert.Equal("arm-blue", ((TexturedAttachment)arm.Attachment!).Path);
        // The body has no picture in the blue skin: the default skin's stays.
        Assert.Same(data.DefaultSkin!.GetAttachment(0, "body"), skeleton.FindSlot("body")!.Attachment);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("green"));
        // The cast picks the overload, as a bare null would fit both the name and the Skin. After
        // the skin is cleared, the setup pose call looks the arm's picture up again, now in the
        // default skin.
        skeleton.SetSkin((Skin?)null);
        skeleton.SetSlotsToSetupPose();
        Assert.Same(defaultArm, arm.Attachment);
    }

    [Fact]
    public void The_setup_pose_restores_attachments_and_slot_colours()
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "blink", false);
        state.Update(0.25f);
        state.Apply(skeleton);
        // Blink has changed an attachment and a slot colour by 0.25 s; checking this first shows
        // that the reset below has something to undo.
        Assert.Equal("fist", skeleton.FindSlot("arm")!.Attachment!.Name);
        Assert.Equal(new Color(0, 0, 0), skeleton.FindSlot("body")!.Color);
        skeleton.SetToSetupPose();
        Assert.Equal("arm", skeleton.FindSlot("arm")!.Attachment!.Name);
        Assert.Equal(Color.White, skeleton.FindSlot("body")!.Color);
        // The arm's setup colour is red, so the reset must take colours from the data and not
        // simply paint slots white.
        Assert.Equal(new Color(1, 0, 0), skeleton.FindSlot("arm")!.Color);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    public void Draw_data_turns_every_triangle_clockwise_seen_from_the_front_even_mirrored(float scaleX, float scaleY)
    {
        var skeleton = new Skeleton(data) { ScaleX = scaleX, ScaleY = scaleY };
        skeleton.SetAttachment("arm", "fist");
        skeleton.UpdateWorldTransform();
        var draw = new SkeletonDrawData();
        draw.Build(skeleton);
        // The body is a quad of 4 vertices and 6 indices, the fist a single triangle of 3 and 3,
        // so both quads and meshes are checked for their direction.
        Assert.Equal(4 + 3, draw.VertexCount);
        Assert.Equal(6 + 3, draw.IndexCount);
        var p = draw.Positions;
        var i = draw.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            var ab = p[i[t + 1]] - p[i[t]];
            var ac = p[i[t + 2]] - p[i[t]];
            // The cross product of two edges is negative for a clockwise triangle with y upwards:
            // (0,0), (0,1), (1,1) gives 0 * 1 - 1 * 1 = -1. Mirroring one axis flips that sign, so
            // Build must turn the index order round in the mirrored cases.
            Assert.True(ab.X * ac.Y - ab.Y * ac.X < 0, $"triangle {t / 3} runs counter-clockwise");
        }
    }

    [Fact]
    public void Draw_data_places_a_region_on_its_bone_with_the_slot_colour_and_its_page_coordinates()
    {
        var skeleton = new Skeleton(data);
        var draw = new SkeletonDrawData();
        draw.Build(skeleton);
        // The body's 8x16 picture centred on its bone at (0, 10): lower left (-4, 2), upper right (4, 18).
        Assert.Equal(new Vector2(-4, 2), draw.Positions[0]);
        Assert.Equal(new Vector2(4, 18), draw.Positions[2]);
        // Its block is the page's top left 8x16 of 32x32: u 0 to 0.25, v 0.5 to 1.
        Assert.Equal(new Vector2(0, 0.5f), draw.Uvs[0]);
        // u is 8 / 32 = 0.25. v counts from the bottom while the block hangs from the page's top,
        // so its upper edge is 1 and its lower one 1 - 16 / 32 = 0.5.
        Assert.Equal(new Vector2(0.25f, 1), draw.Uvs[2]);
        Assert.Equal(new Color(1, 0, 0), draw.Colors[4]);
        // Both pictures come from the same page, so they need no more than one run.
        Assert.Equal(1, draw.Runs.Length);
    }
}
