namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A named picture on an atlas page. <see cref="X"/> and <see cref="Y"/> are the top left corner of its block in
/// page pixels (y down); <see cref="Width"/> and <see cref="Height"/> the picture's size as shown. A rotated
/// picture is stored turned a quarter clockwise, so its block is <see cref="Height"/> wide. A trimmed picture
/// had transparent edges cut off: it sits <see cref="OffsetX"/>, <see cref="OffsetY"/> from the lower left
/// corner of its untrimmed size. U, V (lower left) and U2, V2 (upper right) are the block's texture coordinates,
/// origin at the lower left of the page.
/// </summary>
public sealed class AtlasRegion
{
    public AtlasRegion(string name, AtlasPage page, int x, int y, int width, int height, bool rotate = false)
    {
        Name = name;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Rotate = rotate;
        OriginalWidth = width;
        OriginalHeight = height;
        U = (float)x / page.Width;
        U2 = (float)(x + BlockWidth) / page.Width;
        V2 = 1 - (float)y / page.Height;
        V = 1 - (float)(y + BlockHeight) / page.Height;
    }

    public string Name { get; }
    public AtlasPage Page { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public bool Rotate { get; }
    public float OffsetX { get; init; }
    public float OffsetY { get; init; }
    public int OriginalWidth { get; init; }
    public int OriginalHeight { get; init; }
    public float U { get; }
    public float V { get; }
    public float U2 { get; }
    public float V2 { get; }

    /// <summary>The block's size on the page.</summary>
    public int BlockWidth => Rotate ? Height : Width;
    public int BlockHeight => Rotate ? Width : Height;

    public override string ToString() => Name;
}
