/*
 * Checks SkinRepacker.TryPack, which draws a skin's pictures onto one new page and returns a copy
 * of the skin whose attachments point there. Success is judged through the packed skin and page,
 * failure through the error text. Texture coordinates necessarily differ after packing, so ColorAt
 * compares the colour in the middle of a picture before and after.
 */
using Sprintfield.Testing;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.Skeletal;

public sealed class SkinRepackerTests
{
    [Fact]
    public void A_skin_from_two_pages_packs_into_one_padded_page_with_the_same_pictures()
    {
        var data = SkeletonFixture.Data();
        // A second page, filled with one colour, so the skin below draws on two pages and packing
        // has to merge them.
        var other = new AtlasPage("sprite", new PixelImage(6, 6));
        SkeletonFixture.Fill(other.Pixels, 0, 0, 6, 6, new Color(1, 1, 0));
        // Works on a copy, so the hat is not added to the data's default skin.
        var skin = data.DefaultSkin!.Copy("mixed");
        var hat = new RegionAttachment("hat") { Width = 6, Height = 6 };
        hat.SetRegion(new AtlasRegion("hat", other, 0, 0, 6, 6));
        skin.SetAttachment(1, "hat", hat);

        Assert.True(SkinRepacker.TryPack(skin, "_repacked_", out var packed, out var page, out _));
        Assert.True(page.Width <= SkinRepacker.DefaultMaxSize);
        Assert.Equal(skin.Count, packed.Count);
        foreach (var entry in packed.Entries)
        {
            var copy = (TexturedAttachment)entry.Attachment;
            // Finds the source by slot index and name, so packing must leave both as they were.
            var original = (TexturedAttachment)skin.GetAttachment(entry.SlotIndex, entry.Name)!;
            Assert.Same(page, copy.Page);
            Assert.NotSame(original, copy);
            // Page and coordinates have changed, so the same colour in the middle is the evidence
            // that the right block was copied.
            Assert.Equal(ColorAt(original), ColorAt(copy));
        }
        // The packed "arm" and "fist" show the same picture, packed once; every picture has 2 clear pixels round it.
        var arm = (TexturedAttachment)packed.GetAttachment(1, "arm")!;
        var fist = (TexturedAttachment)packed.GetAttachment(1, "fist")!;
        Assert.Equal(arm.U, fist.U);
        var x = (int)MathF.Round(arm.U * page.Width);
        // Pixel rows count from the top and v from the bottom, so the upper edge V2 gives the
        // first row: on a page 64 high, V2 = 62 / 64 means row 2. Rounding matters because a float
        // just under 2 would be cut down to 1.
        var y = (int)MathF.Round((1 - arm.V2) * page.Height);
        // Also keeps x - 1 and y - 1 below inside the page.
        Assert.True(x >= 2 && y >= 2);
        Assert.Equal(0f, page.Pixels.GetPixel(x - 1, y).A);
        Assert.Equal(0f, page.Pixels.GetPixel(x, y - 1).A);
    }

    [Fact]
    public void Each_repack_gets_a_texture_of_its_own_and_shows_its_pixels()
    {
        // The host keeps one GPU copy per drawn texture path: two packs under one skin name must not share it.
        var skin = SkeletonFixture.Data().DefaultSkin!;
        Assert.True(SkinRepacker.TryPack(skin, "_repacked_", out _, out var first, out _));
        Assert.True(SkinRepacker.TryPack(skin, "_repacked_", out _, out var second, out _));

        Assert.Equal("_repacked_", first.Name);
        // The page name is the same for both packs, so the path is what must tell the two textures
        // apart.
        Assert.NotEqual(first.Texture.Path, second.Texture.Path);
        // The same array, not an equal one: the texture shows the page's own pixels.
        Assert.Same(first.Pixels.Rgba, first.Texture.Pixels);
    }

    [Fact]
    public void Pictures_that_do_not_fit_the_largest_page_fail_and_make_nothing()
    {
        var data = SkeletonFixture.Data();
        var big = new AtlasPage("big", new PixelImage(40, 40));
        var skin = data.DefaultSkin!.Copy("big");
        var poster = new RegionAttachment("poster");
        poster.SetRegion(new AtlasRegion("poster", big, 0, 0, 40, 40));
        skin.SetAttachment(0, "poster", poster);
        // The poster is 40 wide and high, so it cannot fit a page limited to 32 even on its own.
        Assert.False(SkinRepacker.TryPack(skin, "_repacked_", out _, out _, out var error, maxSize: 32));
        Assert.Contains("do not fit one 32x32 page", error);
    }

    // The colour at the middle of the picture an attachment shows.
    private static Color ColorAt(TexturedAttachment attachment)
    {
        // The mean of both edges is the middle whichever edge is larger. For a block with u 0 to
        // 0.25 and v 0.5 to 1 on a 32x32 page, the middle (0.125, 0.75) gives pixel (4, 8), with v
        // turned over because rows count from the top.
        var page = attachment.Page!;
        var u = (attachment.U + attachment.U2) / 2;
        var v = (attachment.V + attachment.V2) / 2;
        return page.Pixels.GetPixel((int)(u * page.Width), (int)((1 - v) * page.Height));
    }
}
