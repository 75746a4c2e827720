using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// Paints smooth shapes into an atlas region: each shape is a signed distance (negative inside, in pixels, from the
/// region's lower left corner, y up), filled and outlined with an antialiased edge, laid over what is there.
/// Untouched pixels around a shape take its edge colour (still transparent), so filtering never darkens the outline.
/// </summary>
internal sealed class ShapePainter(PixelImage page, AtlasRegion region)
{
    public delegate float Distance(Vector2 point);

    public Vector2 Size => new(region.Width, region.Height);
    public Vector2 Centre => Size / 2;

    public void Paint(Distance shape, Color fill, Color outline, float outlineWidth)
    {
        for (var row = 0; row < region.Height; row++)
        {
            for (var column = 0; column < region.Width; column++)
            {
                var d = shape(new Vector2(column + 0.5f, region.Height - row - 0.5f));
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                var x = region.X + column;
                var y = region.Y + row;
                var under = page.GetPixel(x, y);
                if (coverage <= 0)
                {
                    if (under == Color.Clear) page.SetPixel(x, y, outline.WithAlpha(0));
                    continue;
                }
                var inner = Math.Clamp(0.5f - (d + outlineWidth), 0f, 1f);
                var color = outlineWidth > 0 ? Color.Lerp(outline, fill, inner) : fill;
                page.SetPixel(x, y, Over(color.WithAlpha(color.A * coverage), under));
            }
        }
    }

    public static Distance Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>Close to the true distance for ellipses that are not too flat.</summary>
    public static Distance Ellipse(Vector2 centre, Vector2 radii) => p =>
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1) * MathF.Min(radii.X, radii.Y);
    };

    public static Distance RoundedBox(Vector2 centre, Vector2 halfSize, float radius) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    /// <summary>A band of the given thickness along a circle's arc below its centre (a smile).</summary>
    public static Distance LowerArc(Vector2 centre, float radius, float thickness) => p =>
    {
        if (p.Y <= centre.Y) return MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2;
        // Above the centre, round caps at the two ends.
        var end = centre + new Vector2(p.X < centre.X ? -radius : radius, 0);
        return Vector2.Distance(p, end) - thickness / 2;
    };

    public static Distance Union(Distance a, Distance b) => p => MathF.Min(a(p), b(p));

    private static Color Over(Color top, Color under)
    {
        var alpha = top.A + under.A * (1 - top.A);
        if (alpha <= 0) return Color.Clear;
        return new Color(
            (top.R * top.A + under.R * under.A * (1 - top.A)) / alpha,
            (top.G * top.A + under.G * under.A * (1 - top.A)) / alpha,
            (top.B * top.A + under.B * under.A * (1 - top.A)) / alpha,
            alpha);
    }
}
