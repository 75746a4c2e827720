using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using static Sprintfield.Game.Content.FlagTable;

namespace Sprintfield.Game.Content;

/// <summary>
/// Each arena's picture, a little landscape the game paints itself as it paints flags (a 3:2 field, shapes over one
/// another), in the ladder's order: the meadow, the harbour, the canyon, the glacier, the volcano. Each comes as a
/// small icon and a big one, drawn when first shown.
/// </summary>
internal static class ArenaPictures
{
    private const int IconHeight = 64;
    private const int BigIconHeight = 160;

    private static readonly FlagDesign[] Designs =
    [
        Scene("meadow", Rgb(0xA8DAF7)).Disc(1.18f, 0.26f, 0.14f, Rgb(0xFFD23F))
            .Disc(0.3f, 1.5f, 0.85f, Rgb(0x6CC24A)).Disc(1.2f, 1.55f, 0.8f, Rgb(0x4FA83D))
            .Rect(0, 0.84f, 1.5f, 1, Rgb(0x3E8E32)),
        Scene("harbour", Rgb(0xBFE3F5)).Disc(0.28f, 0.28f, 0.12f, Rgb(0xFFF3C4))
            .Rect(0, 0.62f, 1.5f, 1, Rgb(0x2F7FC1)).Rect(0, 0.78f, 1.5f, 0.82f, Rgb(0x5FA7DD))
            .Polygon(Rgb(0x8A5A3C), new(0.55f, 0.62f), new(1.15f, 0.62f), new(1.05f, 0.74f), new(0.65f, 0.74f))
            .Polygon(Rgb(0xFFFFFF), new(0.86f, 0.18f), new(0.86f, 0.58f), new(0.6f, 0.58f))
            .Polygon(Rgb(0xF04C6E), new(0.9f, 0.24f), new(0.9f, 0.58f), new(1.1f, 0.58f)),
        Scene("canyon", Rgb(0xFBD3A0)).Disc(1.2f, 0.3f, 0.13f, Rgb(0xFFF1B8))
            .Polygon(Rgb(0xC8602F), new(0, 1), new(0, 0.45f), new(0.35f, 0.45f), new(0.42f, 0.6f), new(0.6f, 0.6f), new(0.6f, 1))
            .Polygon(Rgb(0xA94B25), new(0.75f, 1), new(0.82f, 0.38f), new(1.3f, 0.38f), new(1.36f, 1))
            .Rect(0, 0.88f, 1.5f, 1, Rgb(0xE0A060)),
        Scene("glacier", Rgb(0xD6EEFB))
            .Polygon(Rgb(0xA9CDE6), new(0, 1), new(0.45f, 0.3f), new(0.95f, 1))
            .Polygon(Rgb(0xEAF6FF), new(0.5f, 1), new(1.02f, 0.16f), new(1.5f, 0.8f), new(1.5f, 1))
            .Polygon(Rgb(0xFFFFFF), new(0.88f, 0.38f), new(1.02f, 0.16f), new(1.17f, 0.38f), new(1.02f, 0.32f))
            .Rect(0, 0.9f, 1.5f, 1, Rgb(0x8FC3E8)),
        Scene("volcano", Rgb(0x4A2A30)).Disc(0.75f, 0.22f, 0.32f, Rgb(0x7A3A2A))
            .Polygon(Rgb(0x2B2226), new(0.1f, 1), new(0.62f, 0.3f), new(0.88f, 0.3f), new(1.4f, 1))
            .Polygon(Rgb(0xFF7A1A), new(0.62f, 0.3f), new(0.88f, 0.3f), new(0.8f, 0.5f), new(0.75f, 0.4f), new(0.7f, 0.55f))
            .Disc(0.75f, 0.26f, 0.07f, Rgb(0xFFC23A)),
    ];

    public static int Count => Designs.Length;

    /// <summary>The picture at a place of the ladder, its icon and its big icon.</summary>
    public static (Sprite Icon, Sprite BigIcon) Of(int index) => (Sprite(Designs[index], IconHeight), Sprite(Designs[index], BigIconHeight));

    private static Sprite Sprite(FlagDesign design, int pixelsHigh)
    {
        var pixelsWide = (int)(pixelsHigh * FlagDesign.Width);
        return new Sprite(new Texture("drawn/arena-" + design.CountryCode + "-" + pixelsHigh, pixelsWide, pixelsHigh, () => design.Paint(pixelsWide, pixelsHigh)));
    }

    // The design's code names the arena's picture.
    private static FlagDesign Scene(string name, Color sky) => new FlagDesign(name).Field(sky);
}
