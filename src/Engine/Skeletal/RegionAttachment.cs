using System.Numerics;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A picture on a rectangle of <see cref="Width"/> by <see cref="Height"/> skeleton units, centred at (X, Y) in its
/// bone's space, turned and scaled there. A trimmed picture covers only its part of the rectangle.
/// </summary>
public sealed class RegionAttachment(string name) : TexturedAttachment(name)
{
    // Lower left, lower right, upper right, upper left: two triangles whose corners run clockwise seen from -z.
    private static readonly int[] QuadTriangles = [0, 3, 2, 0, 2, 1];

    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] uvs = new Vector2[4];

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;
    public float Width { get; set; }
    public float Height { get; set; }

    public override int VertexCount => 4;
    public override ReadOnlySpan<int> Triangles => QuadTriangles;
    public override ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>The corners in the bone's space, after <see cref="UpdateRegion"/>.</summary>
    public ReadOnlySpan<Vector2> Corners => corners;

    public override void UpdateRegion()
    {
        var originalWidth = RegionOriginalWidth > 0 ? RegionOriginalWidth : 1;
        var originalHeight = RegionOriginalHeight > 0 ? RegionOriginalHeight : 1;
        var unitX = Width / originalWidth * ScaleX;
        var unitY = Height / originalHeight * ScaleY;
        var left = -Width / 2 * ScaleX + RegionOffsetX * unitX;
        var bottom = -Height / 2 * ScaleY + RegionOffsetY * unitY;
        var right = left + RegionWidth * unitX;
        var top = bottom + RegionHeight * unitY;
        var radians = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        corners[0] = Place(left, bottom);
        corners[1] = Place(right, bottom);
        corners[2] = Place(right, top);
        corners[3] = Place(left, top);
        uvs[0] = PageUv(0, 0);
        uvs[1] = PageUv(1, 0);
        uvs[2] = PageUv(1, 1);
        uvs[3] = PageUv(0, 1);

        Vector2 Place(float x, float y) => new(X + cos * x - sin * y, Y + sin * x + cos * y);
    }

    public override void ComputeWorldVertices(Bone bone, Span<Vector2> output)
    {
        for (var i = 0; i < 4; i++) output[i] = bone.LocalToSkeleton(corners[i]);
    }

    public override Attachment Copy(string name)
    {
        var copy = new RegionAttachment(name)
        {
            X = X,
            Y = Y,
            Rotation = Rotation,
            ScaleX = ScaleX,
            ScaleY = ScaleY,
            Width = Width,
            Height = Height,
        };
        CopyRegionTo(copy);
        copy.UpdateRegion();
        return copy;
    }
}
