/*
 * Draws the mascot's body parts straight into the pixels of the atlas pages, so no picture files
 * are needed. MascotSkeleton.Read creates the pages at the atlas's sizes, calls Paint once, then
 * builds the skeleton on the same atlas. For each region a ShapePainter maps shapes, placed from
 * the region's centre with y up, onto the page. Within a region the calls run from back to front,
 * since each shape is laid over the earlier ones.
 */
using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;
using static Sprintfield.Game.Content.ShapePainter;

namespace Sprintfield.Game.Content;

/// <summary>
/// The mascot's pictures, painted from shapes into the regions its atlas file lays out: a round-headed runner in
/// the game's colours, a headband, a shirt, shorts and yellow shoes. Each region is painted by its name.
/// </summary>
internal static class MascotArt
{
    /// <summary>
    /// In pixels, measured inwards from a shape's edge, so a thicker line eats into the fill and
    /// the shape keeps its size.
    /// </summary>
    private const float Line = 4;
    private static readonly Color Outline = UiKit.Ink;
    private static readonly Color Skin = Color.FromBytes(255, 212, 172);
    private static readonly Color SkinShade = Color.FromBytes(240, 180, 140);
    private static readonly Color Shirt = UiKit.Sky;
    private static readonly Color Shorts = Color.FromBytes(42, 58, 120);
    private static readonly Color Band = UiKit.Berry;
    private static readonly Color Shoe = UiKit.Sun;

    public static void Paint(Atlas atlas)
    {
        foreach (var region in atlas.Regions)
        {
            var painter = new ShapePainter(region.Page.Pixels, region);
            var c = painter.Centre;
            var half = painter.Size / 2;
            // The names must match the atlas file's; a region with no case here stays unpainted,
            // without an error.
            switch (region.Name)
            {
                case "head":
                    // The 1 pixel taken off keeps the antialiased edge, which reaches half a pixel
                    // beyond the shape, inside the region.
                    painter.Paint(Circle(c, half.X - 1), Skin, Outline, Line);
                    painter.Paint(Ellipse(c + new Vector2(-half.X * 0.55f, -half.Y * 0.2f), new Vector2(10, 7)), SkinShade, SkinShade, 0);
                    painter.Paint(Ellipse(c + new Vector2(half.X * 0.55f, -half.Y * 0.2f), new Vector2(10, 7)), SkinShade, SkinShade, 0);
                    break;
                case "eyes":
                    foreach (var side in new[] { -1f, 1f })
                    {
                        painter.Paint(Ellipse(c + new Vector2(side * 16, 0), new Vector2(8, 12)), Outline, Outline, 0);
                        // The 3 is not multiplied by side, so both highlights sit to the right of
                        // their eye's middle instead of mirroring each other.
                        painter.Paint(Circle(c + new Vector2(side * 16 + 3, 5), 3), UiKit.Paper, UiKit.Paper, 0);
                    }
                    break;
                case "eyes-closed":
                    // Raised by 4 because the arc hangs below its centre: with radius 8 its middle
                    // line runs from 4 above the region's centre to 4 below.
                    foreach (var side in new[] { -1f, 1f }) painter.Paint(LowerArc(c + new Vector2(side * 16, 4), 8, 4), Outline, Outline, 0);
                    break;
                case "mouth":
                    painter.Paint(LowerArc(c + new Vector2(0, 4), half.X - 4, 5), Outline, Outline, 0);
                    break;
                case "headband":
                    painter.Paint(RoundedBox(c, half - new Vector2(1), half.Y - 1), Band, Outline, Line - 1);
                    break;
                case "torso":
                    painter.Paint(RoundedBox(c, half - new Vector2(1), 38), Shirt, Outline, Line);
                    // A strip from 8 to 24 pixels above the region's bottom.
                    painter.Paint(RoundedBox(c + new Vector2(0, -half.Y + 16), new Vector2(half.X - 5, 8), 6), Shoe, Shoe, 0);
                    painter.Paint(Circle(c + new Vector2(0, 12), 18), UiKit.Paper, Outline, Line - 1);
                    break;
                case "upper-arm":
                    painter.Paint(RoundedBox(c, half - new Vector2(1), half.X - 1), Shirt, Outline, Line);
                    break;
                case "forearm":
                case "shin":
                    painter.Paint(RoundedBox(c, half - new Vector2(1), half.X - 1), Skin, Outline, Line);
                    break;
                case "hand":
                    painter.Paint(Circle(c, half.X - 1), Skin, Outline, Line);
                    break;
                case "thigh":
                    painter.Paint(RoundedBox(c, half - new Vector2(1), half.X - 1), Shorts, Outline, Line);
                    break;
                case "shoe":
                    painter.Paint(RoundedBox(c, half - new Vector2(1), half.Y - 1), Shoe, Outline, Line);
                    painter.Paint(RoundedBox(c + new Vector2(0, -half.Y + 6), new Vector2(half.X - 6, 3), 3), UiKit.Paper, UiKit.Paper, 0);
                    break;
                case "shadow":
                    // Paint this once only: a second pass would blend to 0.25 + 0.25 * 0.75, about
                    // 0.44 opacity.
                    painter.Paint(Ellipse(c, half - new Vector2(1)), Color.Black.WithAlpha(0.25f), Color.Black.WithAlpha(0.25f), 0);
                    break;
            }
        }
    }
}
