using System.Numerics;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// An attachment that shows part of an atlas page: it keeps a copy of its region's place on the page (see
/// <see cref="AtlasRegion"/>), so a clone can show another picture without touching the region it came from.
/// </summary>
public abstract class TexturedAttachment(string name) : Attachment(name)
{
    public string Path { get; set; } = name;
    public Color Color { get; set; } = Color.White;
    public AtlasPage? Page { get; set; }
    public float U { get; set; }
    public float V { get; set; }
    public float U2 { get; set; }
    public float V2 { get; set; }
    public bool Rotate { get; set; }
    public float RegionOffsetX { get; set; }
    public float RegionOffsetY { get; set; }
    public float RegionWidth { get; set; }
    public float RegionHeight { get; set; }
    public float RegionOriginalWidth { get; set; }
    public float RegionOriginalHeight { get; set; }

    /// <summary>How many corners <see cref="ComputeWorldVertices"/> writes.</summary>
    public abstract int VertexCount { get; }

    /// <summary>Three corner indices per triangle.</summary>
    public abstract ReadOnlySpan<int> Triangles { get; }

    /// <summary>Each corner's texture coordinates on the page, after <see cref="UpdateRegion"/>.</summary>
    public abstract ReadOnlySpan<Vector2> Uvs { get; }

    /// <summary>Takes the region's page and place; with <paramref name="update"/>, recomputes the texture coordinates.</summary>
    public void SetRegion(AtlasRegion region, bool update = true)
    {
        Page = region.Page;
        U = region.U;
        V = region.V;
        U2 = region.U2;
        V2 = region.V2;
        Rotate = region.Rotate;
        RegionOffsetX = region.OffsetX;
        RegionOffsetY = region.OffsetY;
        RegionWidth = region.Width;
        RegionHeight = region.Height;
        RegionOriginalWidth = region.OriginalWidth;
        RegionOriginalHeight = region.OriginalHeight;
        if (update) UpdateRegion();
    }

    /// <summary>Recomputes the texture coordinates (and a region's corners) from the copied region.</summary>
    public abstract void UpdateRegion();

    /// <summary>The corners in skeleton space, as the bone now places them.</summary>
    public abstract void ComputeWorldVertices(Bone bone, Span<Vector2> output);

    /// <summary>The page coordinates of a point given in fractions of the picture (origin lower left).</summary>
    protected Vector2 PageUv(float x, float y) => Rotate
        // Stored a quarter turn clockwise: the picture's up runs along the block's x, its right down the block.
        ? new Vector2(U + y * (U2 - U), V + (1 - x) * (V2 - V))
        : new Vector2(U + x * (U2 - U), V + y * (V2 - V));

    protected void CopyRegionTo(TexturedAttachment copy)
    {
        copy.Path = Path;
        copy.Color = Color;
        copy.Page = Page;
        copy.U = U;
        copy.V = V;
        copy.U2 = U2;
        copy.V2 = V2;
        copy.Rotate = Rotate;
        copy.RegionOffsetX = RegionOffsetX;
        copy.RegionOffsetY = RegionOffsetY;
        copy.RegionWidth = RegionWidth;
        copy.RegionHeight = RegionHeight;
        copy.RegionOriginalWidth = RegionOriginalWidth;
        copy.RegionOriginalHeight = RegionOriginalHeight;
    }
}
