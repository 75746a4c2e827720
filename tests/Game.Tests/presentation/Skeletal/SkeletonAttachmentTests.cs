/*
 * Checks the components that change what a skeleton's slots show: swapped attachments, repacked
 * skins, linked meshes, sprites and tints. Each picture is painted in one flat colour, so a test
 * can recognise the attachment on a slot by a single pixel: Shown finds the slot's attachment and
 * ColorOf reads the middle of its region. Objects are built through SkeletalRig, and a frame runs
 * before the components are used. The skeleton data is shared by what the rig builds, so the
 * attachment test also checks that its default skin stays unchanged.
 */
using System.Numerics;
using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation.Skeletal;

public sealed class SkeletonAttachmentTests : IDisposable
{
    private static readonly Color Yellow = new(1, 1, 0);
    /// <summary>
    /// Made from whole bytes, so it can be compared for exact equality after being written to a
    /// picture and read back; a component of 0.5 would fall between two byte values.
    /// </summary>
    private static readonly Color Pink = Color.FromBytes(255, 128, 128);

    private readonly SkeletalRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Sprite Painted(string name, int width, int height, Color color)
    {
        var pixels = new PixelImage(width, height);
        SkeletonFixture.Fill(pixels, 0, 0, width, height, color);
        // The texture gets its pixels through a callback, so the image has to be filled before
        // something asks for them.
        return new Sprite(new Texture(name, width, height, () => pixels.Rgba), name: name);
    }

    private (WorldSkeleton Skeleton, SkeletonAttachmentsUtility Utility) Dressable()
    {
        WorldSkeleton skeleton = null!;
        SkeletonAttachmentsUtility utility = null!;
        rig.Build("Figure", obj =>
        {
            skeleton = rig.Skeleton(obj);
            obj.AddComponent<SkeletonMultiAnimationPlayer>().skeletonAnimation = new SkeletonAnimationWrapper { skeletonAnimation = skeleton };
            utility = obj.AddComponent<SkeletonAttachmentsUtility>();
        });
        rig.Test.Frames(1);
        return (skeleton, utility);
    }

    /// <summary>
    /// Needs a slot that exists and shows a textured attachment: an empty slot or another kind of
    /// attachment makes this throw.
    /// </summary>
    private static Color Shown(Skeleton skeleton, string slot) => ColorOf((TexturedAttachment)skeleton.FindSlot(slot)!.Attachment!);

    [Fact]
    public void Prepared_attachments_and_colours_show_together_and_clearing_them_brings_back_the_base_look()
    {
        var (world, utility) = Dressable();
        var skeleton = world.Skeleton!;
        utility.PrepareAttachment(0, "body", Painted("shirt", 10, 20, Yellow));
        utility.PrepareAttachment(1, "arm", Painted("sleeve", 4, 4, Pink));
        utility.PrepareSlotColor(skeleton.FindSlot("body")!, new Color(0.5f, 0.5f, 0.5f));
        // Preparing only collects the changes: the body keeps its base colour until
        // UsePreparedAttachments is called.
        Assert.Equal(SkeletonFixture.BodyColor, Shown(skeleton, "body"));

        utility.UsePreparedAttachments(false);
        Assert.Equal(Yellow, Shown(skeleton, "body"));
        Assert.Equal(Pink, Shown(skeleton, "arm"));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), skeleton.FindSlot("body")!.Color);
        // Sized to the sprite: the shirt is 10x20.
        Assert.Equal(10f, ((RegionAttachment)skeleton.FindSlot("body")!.Attachment!).Width);
        // The data's own skin is left as it was.
        Assert.Equal(SkeletonFixture.BodyColor, ColorOf((TexturedAttachment)rig.Data.DefaultSkin!.GetAttachment(0, "body")!));

        // Clearing is followed by another use of the now empty set; after both, the base pictures
        // and the white slot colour are back.
        utility.RemoveAllAttachments();
        utility.UsePreparedAttachments(false);
        Assert.Equal(SkeletonFixture.BodyColor, Shown(skeleton, "body"));
        Assert.Equal(SkeletonFixture.ArmColor, Shown(skeleton, "arm"));
        Assert.Equal(Color.White, skeleton.FindSlot("body")!.Color);
    }

    [Fact]
    public void Using_with_a_repack_draws_every_picture_from_one_page()
    {
        var (world, utility) = Dressable();
        utility.SetAttachment(0, "body", Painted("shirt", 10, 20, Yellow), repack: true);
        var skeleton = world.Skeleton!;
        Assert.NotNull(utility.packedAtlas);
        Assert.Equal(Yellow, Shown(skeleton, "body"));
        // The arm wasn't replaced, yet its picture has to be packed as well, since one attachment
        // left on the old page would split the drawing into more runs.
        Assert.Equal(SkeletonFixture.ArmColor, Shown(skeleton, "arm"));
        // The draw data is read only after a frame has run with the new skin.
        rig.Test.Frames(1);
        Assert.Equal(1, world.DrawData.Runs.Length);
        Assert.Same(utility.packedAtlas, world.DrawData.Runs[0].Page.Texture);
    }

    [Fact]
    public void A_repack_too_big_for_one_page_keeps_the_unpacked_skin_and_logs_an_error()
    {
        var (world, utility) = Dressable();
        // One pixel wider than the largest page, so no arrangement can fit it. The attachment
        // itself still has to show, from its own texture.
        utility.SetAttachment(0, "body", Painted("banner", SkinRepacker.DefaultMaxSize + 1, 8, Yellow), repack: true);
        Assert.Null(utility.packedAtlas);
        Assert.Equal(Yellow, Shown(world.Skeleton!, "body"));
        Assert.Contains(rig.Test.Lines, line => line.Type == LogType.Error && line.Text.Contains("the skin is not repacked", StringComparison.Ordinal));
    }

    [Fact]
    public void Attaching_again_from_the_same_atlas_only_swaps_the_linked_mesh_region()
    {
        WorldSkeleton skeleton = null!;
        RegionToMeshAttacher attacher = null!;
        var atlas = SkeletonFixture.Atlas();
        rig.Build("Figure", obj =>
        {
            skeleton = rig.Skeleton(obj);
            attacher = obj.AddComponent<RegionToMeshAttacher>();
            attacher.skeletonRenderer = skeleton;
            (attacher.slot, attacher.baseAttachment, attacher.atlasAsset, attacher.regionName) = ("arm", "fist", atlas, "body");
        });
        rig.Test.Frames(1);
        var first = attacher.linkedMesh!;
        // The name is made of the region and the base attachment, "body" and "fist".
        Assert.Equal("body_fist", first.Name);
        Assert.Same(first, skeleton.Skeleton!.FindSlot("arm")!.Attachment);
        // The parent is the very mesh in the skeleton data, so the linked mesh refers to it and
        // doesn't work from a copy.
        Assert.Same(rig.Data.DefaultSkin!.GetAttachment(1, "fist"), first.ParentMesh);

        attacher.Attach(atlas, "arm-blue");
        Assert.Same(first, attacher.linkedMesh);
        // The name stays as it was first built although the region is now "arm-blue", so it
        // doesn't tell which region is shown.
        Assert.Equal("body_fist", first.Name);
        Assert.Equal(atlas.FindRegion("arm-blue")!.U, first.U);
        // Checking the first vertex as well shows that the mesh's texture coordinates were worked
        // out again, not only the region's edges.
        Assert.Equal(atlas.FindRegion("arm-blue")!.U, first.Uvs[0].X);
    }

    [Fact]
    public void Attaching_on_a_base_that_is_no_mesh_fails_its_assertion()
    {
        WorldSkeleton skeleton = null!;
        RegionToMeshAttacher attacher = null!;
        rig.Build("Figure", obj =>
        {
            skeleton = rig.Skeleton(obj);
            attacher = obj.AddComponent<RegionToMeshAttacher>();
            attacher.skeletonRenderer = skeleton;
            (attacher.slot, attacher.baseAttachment, attacher.skin, attacher.attachOnStart) = ("arm", "arm", "blue", false);
        });
        // With attachOnStart off this frame passes without attaching, so the assertion fails in
        // the explicit call below, where the test can catch it.
        rig.Test.Frames(1);
        var error = Assert.Throws<Kelto.AssertionException>(() => attacher.Attach(SkeletonFixture.Atlas(), "body"));
        Assert.Equal("arm in [blue] is not a MeshAttachment or does not exist.", error.Message);
    }

    /// <summary>
    /// Each row breaks exactly one argument and names the parameter that the exception must report.
    /// </summary>
    [Theory]
    [InlineData("", true, true, "attachmentName")]
    [InlineData("x", false, true, "region")]
    [InlineData("x", true, false, "parentMesh")]
    public void A_linked_mesh_needs_a_name_a_region_and_a_parent(string name, bool withRegion, bool withParent, string argument)
    {
        var atlas = SkeletonFixture.Atlas();
        var parent = (MeshAttachment)rig.Data.DefaultSkin!.GetAttachment(1, "fist")!;
        // ThrowsAny also accepts subclasses such as ArgumentNullException, so an empty name and a
        // missing object can fail with different types.
        var error = Assert.ThrowsAny<ArgumentException>(() =>
            RegionToMeshAttacher.LinkedMeshUtilities.NewLinkedMeshAttachment(name, withRegion ? atlas.Regions[0] : null!, withParent ? parent : null!));
        Assert.Equal(argument, error.ParamName);
    }

    [Fact]
    public void A_sprite_attacher_shows_its_sprite_on_the_slot_and_none_clears_it()
    {
        WorldSkeleton skeleton = null!;
        SpriteAttacherExtended attacher = null!;
        rig.Build("Figure", obj =>
        {
            skeleton = rig.Skeleton(obj);
            attacher = obj.AddComponent<SpriteAttacherExtended>();
            (attacher.skeletonRenderer, attacher.slot, attacher.sprite) = (skeleton, "arm", Painted("flag", 6, 6, Pink));
        });
        rig.Test.Frames(1);
        Assert.Equal(Pink, Shown(skeleton.Skeleton!, "arm"));
        // A null sprite is a valid request: it empties the slot and doesn't bring the base
        // attachment back.
        attacher.Attach(null);
        Assert.Null(skeleton.Skeleton!.FindSlot("arm")!.Attachment);
    }

    [Fact]
    public void Slot_colours_tint_the_slots_found_and_skip_names_the_skeleton_lacks()
    {
        WorldSkeleton skeleton = null!;
        SkeletonSlotColor tint = null!;
        rig.Build("Figure", obj =>
        {
            skeleton = rig.Skeleton(obj);
            tint = obj.AddComponent<SkeletonSlotColor>();
            (tint.skeletonAnimation, tint._slots, tint.color) = (skeleton, ["arm", "tail"], Yellow);
        });
        rig.Test.Frames(1);
        Assert.Equal(Yellow, skeleton.Skeleton!.FindSlot("arm")!.Color);
        // The skeleton has no "tail". Its place holds null, so the found slots keep the same
        // indices as the names.
        Assert.Null(tint.slots[1]);
        Assert.Equal(Color.White, skeleton.Skeleton.FindSlot("body")!.Color);
    }

    // The colour at the middle of the picture the attachment shows.
    private static Color ColorOf(TexturedAttachment attachment)
    {
        var page = attachment.Page!;
        var u = (attachment.U + attachment.U2) / 2;
        var v = (attachment.V + attachment.V2) / 2;
        // v counts from the bottom and pixel rows from the top, hence 1 - v. A 10 x 20 sprite that
        // fills its page has its middle at u = v = 0.5, which reads pixel (5, 10).
        return page.Pixels.GetPixel((int)(u * page.Width), (int)((1 - v) * page.Height));
    }
}
