using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// Packs the pictures of a skin's attachments into one new atlas page, so a skeleton showing pictures from several
/// pages (or sprites) draws from one texture: the smallest square of a power of two, at most <c>maxSize</c> pixels a
/// side, with <c>padding</c> transparent pixels around every picture (shelves, tallest first; a picture used twice
/// is packed once). The packed skin holds copies of the attachments, under the same slots and names, on the new page.
/// </summary>
public static class SkinRepacker
{
    public const int DefaultMaxSize = 1024;
    public const int DefaultPadding = 2;
    private const int SmallestSize = 16;

    /// <returns>False, with the reason, when the pictures do not fit; nothing is made then.</returns>
    public static bool TryPack(Skin skin, string name, out Skin packed, out AtlasPage page, out string error,
        int maxSize = DefaultMaxSize, int padding = DefaultPadding)
    {
        var blocks = new List<Block>();
        var entries = new List<(SkinEntry Entry, int Block)>();
        foreach (var entry in skin.Entries)
        {
            var block = -1;
            if (entry.Attachment is TexturedAttachment { Page: { } source } textured)
            {
                var found = BlockOf(textured, source);
                block = blocks.IndexOf(found);
                if (block < 0)
                {
                    block = blocks.Count;
                    blocks.Add(found);
                }
            }
            entries.Add((entry, block));
        }

        packed = null!;
        page = null!;
        if (!TryPlace(blocks, maxSize, padding, out var size, out var places))
        {
            error = $"the {blocks.Count} pictures of skin '{skin.Name}' do not fit one {maxSize}x{maxSize} page";
            return false;
        }
        var pixels = new PixelImage(size, size);
        for (var i = 0; i < blocks.Count; i++)
        {
            var b = blocks[i];
            pixels.CopyFrom(b.Page.Pixels, b.X, b.Y, b.Width, b.Height, places[i].X, places[i].Y);
        }
        page = new AtlasPage(name, pixels);
        packed = new Skin(name);
        foreach (var (entry, block) in entries)
        {
            if (block < 0 || entry.Attachment is not TexturedAttachment textured)
            {
                packed.SetAttachment(entry.SlotIndex, entry.Name, entry.Attachment);
                continue;
            }
            var b = blocks[block];
            var region = new AtlasRegion(entry.Name, page, places[block].X, places[block].Y,
                textured.Rotate ? b.Height : b.Width, textured.Rotate ? b.Width : b.Height, textured.Rotate)
            {
                OffsetX = textured.RegionOffsetX,
                OffsetY = textured.RegionOffsetY,
                OriginalWidth = (int)MathF.Round(textured.RegionOriginalWidth),
                OriginalHeight = (int)MathF.Round(textured.RegionOriginalHeight),
            };
            var copy = (TexturedAttachment)textured.Copy(textured.Name);
            copy.SetRegion(region);
            packed.SetAttachment(entry.SlotIndex, entry.Name, copy);
        }
        error = "";
        return true;
    }

    /// <summary>The attachment's block on its page in pixels, from the texture coordinates it keeps.</summary>
    private static Block BlockOf(TexturedAttachment attachment, AtlasPage page)
    {
        var x = (int)MathF.Round(attachment.U * page.Width);
        var y = (int)MathF.Round((1 - attachment.V2) * page.Height);
        var right = (int)MathF.Round(attachment.U2 * page.Width);
        var bottom = (int)MathF.Round((1 - attachment.V) * page.Height);
        return new Block(page, x, y, Math.Max(right - x, 1), Math.Max(bottom - y, 1));
    }

    private static bool TryPlace(List<Block> blocks, int maxSize, int padding, out int size, out (int X, int Y)[] places)
    {
        places = new (int, int)[blocks.Count];
        var order = Enumerable.Range(0, blocks.Count).OrderByDescending(i => blocks[i].Height).ThenByDescending(i => blocks[i].Width).ToArray();
        for (size = SmallestSize; size <= maxSize; size *= 2)
        {
            if (Shelves(blocks, order, size, padding, places)) return true;
        }
        size = 0;
        return false;
    }

    private static bool Shelves(List<Block> blocks, int[] order, int size, int padding, (int X, int Y)[] places)
    {
        int x = padding, y = padding, shelfHeight = 0;
        foreach (var i in order)
        {
            var block = blocks[i];
            if (x + block.Width + padding > size)
            {
                x = padding;
                y += shelfHeight + padding;
                shelfHeight = 0;
            }
            if (x + block.Width + padding > size || y + block.Height + padding > size) return false;
            places[i] = (x, y);
            x += block.Width + padding;
            shelfHeight = Math.Max(shelfHeight, block.Height);
        }
        return true;
    }

    private readonly record struct Block(AtlasPage Page, int X, int Y, int Width, int Height);
}
