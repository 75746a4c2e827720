/*
 * Builds the flag list the game hands to its flags model, by describing flags as layered shapes in
 * code instead of loading picture files. Designs returns the descriptions, starting each with Flag
 * and chaining FlagDesign calls, with Stripes, UsStars and MapleLeaf working out the repetitive or
 * irregular parts. CreateModel wraps each description in a texture that carries a paint callback,
 * and puts the resulting sprites in an array in the same order. Coordinates are in flag heights, x
 * from 0 to 1.5 and y downwards from 0 to 1.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The countries a runner can race for, each with its flag as the game draws it (simplified where a flag holds an
/// emblem), in the order the flag picker lists them. Their pictures are drawn only when first shown.
/// </summary>
internal static class FlagTable
{
    /// <summary>
    /// Matches the code of the first entry in Designs; keep it a listed code, as CreateModel passes
    /// it on without checking.
    /// </summary>
    public const string DefaultCountry = "FR";

    // 72 x 48: crisp in the picker's cells and over a runner's head, small enough to draw all of them in a blink.
    private const int PixelsHigh = 48;
    /// <summary>
    /// 48 x 1.5 gives exactly 72. The cast drops a fraction, so an odd height would bend the 3:2
    /// shape: 49 would give 73, not 73.5.
    /// </summary>
    private const int PixelsWide = (int)(PixelsHigh * FlagDesign.Width);

    private static readonly Color White = Rgb(0xFFFFFF);
    private static readonly Color Black = Rgb(0x000000);

    public static FlagsModel CreateModel(PlayerAccountModel account)
    {
        var designs = Designs();
        var flags = new FlagsModel.Flag[designs.Length];
        for (var i = 0; i < designs.Length; i++)
        {
            var design = designs[i];
            // The callback captures the design declared inside the loop, so each texture paints
            // its own flag, at the size declared to the texture. Invariant lower-casing keeps the
            // name the same under every culture; Turkish rules would give IT a dotless i.
            var texture = new Texture("drawn/flag-" + design.CountryCode.ToLowerInvariant(), PixelsWide, PixelsHigh, () => design.Paint(PixelsWide, PixelsHigh));
            flags[i] = new FlagsModel.Flag { countryCode = design.CountryCode, flag = new Sprite(texture) };
        }
        return new FlagsModel { playerAccountModel = account, defaultCountry = DefaultCountry, flagsCollection = flags };
    }

    /// <summary>
    /// Builds new designs on every call. Order within a chain matters, because a later shape hides
    /// the earlier ones: Portugal's discs of radius 0.24, 0.16 and 0.08 shrink in turn, leaving a
    /// yellow ring, a red ring and a white centre. Drawn the other way round, only the yellow disc
    /// would show.
    /// </summary>
    public static FlagDesign[] Designs() =>
    [
        Flag("FR").Vertical(Rgb(0x0055A4), White, Rgb(0xEF4135)),
        Flag("DE").Horizontal(Black, Rgb(0xDD0000), Rgb(0xFFCE00)),
        Flag("IT").Vertical(Rgb(0x009246), White, Rgb(0xCE2B37)),
        Flag("ES").Horizontal([1, 2, 1], [Rgb(0xAA151B), Rgb(0xF1BF00), Rgb(0xAA151B)]),
        Flag("PT").Field(Rgb(0xFF0000)).Rect(0, 0, 0.6f, 1, Rgb(0x006600))
            .Disc(0.6f, 0.5f, 0.24f, Rgb(0xFFCC00)).Disc(0.6f, 0.5f, 0.16f, Rgb(0xFF0000)).Disc(0.6f, 0.5f, 0.08f, White),
        Flag("GB").Field(Rgb(0x012169)).Diagonals(0.2f, White).Diagonals(0.07f, Rgb(0xC8102E))
            .Cross(0.75f, 0.5f, 0.17f, White).Cross(0.75f, 0.5f, 0.1f, Rgb(0xC8102E)),
        Flag("IE").Vertical(Rgb(0x169B62), White, Rgb(0xFF883E)),
        Flag("NL").Horizontal(Rgb(0xAE1C28), White, Rgb(0x21468B)),
        Flag("BE").Vertical(Black, Rgb(0xFDDA24), Rgb(0xEF3340)),
        Flag("LU").Horizontal(Rgb(0xEF3340), White, Rgb(0x00A3E0)),
        Flag("CH").Field(Rgb(0xDA291C)).Rect(0.66f, 0.2f, 0.84f, 0.8f, White).Rect(0.45f, 0.41f, 1.05f, 0.59f, White),
        Flag("AT").Horizontal(Rgb(0xC8102E), White, Rgb(0xC8102E)),
        Flag("DK").Field(Rgb(0xC8102E)).Cross(0.57f, 0.5f, 0.07f, White),
        Flag("SE").Field(Rgb(0x006AA7)).Cross(0.56f, 0.5f, 0.1f, Rgb(0xFECC00)),
        Flag("NO").Field(Rgb(0xBA0C2F)).Cross(0.55f, 0.5f, 0.125f, White).Cross(0.55f, 0.5f, 0.0625f, Rgb(0x00205B)),
        Flag("FI").Field(White).Cross(0.55f, 0.5f, 0.14f, Rgb(0x002F6C)),
        Flag("IS").Field(Rgb(0x02529C)).Cross(0.55f, 0.5f, 0.11f, White).Cross(0.55f, 0.5f, 0.055f, Rgb(0xDC1E35)),
        Flag("EE").Horizontal(Rgb(0x0072CE), Black, White),
        Flag("LT").Horizontal(Rgb(0xFDB913), Rgb(0x006A44), Rgb(0xC1272D)),
        Flag("PL").Horizontal(White, Rgb(0xDC143C)),
        Flag("CZ").Horizontal(White, Rgb(0xD7141A)).Polygon(Rgb(0x11457E), new(0, 0), new(0.75f, 0.5f), new(0, 1)),
        Flag("HU").Horizontal(Rgb(0xCE2939), White, Rgb(0x477050)),
        Flag("RO").Vertical(Rgb(0x002B7F), Rgb(0xFCD116), Rgb(0xCE1126)),
        Flag("BG").Horizontal(White, Rgb(0x00966E), Rgb(0xD62612)),
        Flag("GR").Horizontal(Stripes(9, Rgb(0x0D5EAF), White)).Rect(0, 0, 5 / 9f, 5 / 9f, Rgb(0x0D5EAF))
            .Rect(0, 2 / 9f, 5 / 9f, 3 / 9f, White).Rect(2 / 9f, 0, 3 / 9f, 5 / 9f, White),
        Flag("UA").Horizontal(Rgb(0x0057B7), Rgb(0xFFD700)),
        Flag("RU").Horizontal(White, Rgb(0x0039A6), Rgb(0xD52B1E)),
        Flag("TR").Field(Rgb(0xE30A17)).Crescent(0.55f, 0.5f, 0.25f, 0.61f, 0.2f, White).Star(0.84f, 0.5f, 0.12f, White, turnDegrees: -18),
        UsStars(Flag("US").Horizontal(Stripes(13, Rgb(0xB22234), White)).Rect(0, 0, 0.6f, 7 / 13f, Rgb(0x3C3B6E))),
        Flag("CA").Field(White).Rect(0, 0, 0.375f, 1, Rgb(0xD80621)).Rect(1.125f, 0, FlagDesign.Width, 1, Rgb(0xD80621))
            .Polygon(Rgb(0xD80621), MapleLeaf(0.75f, 0.48f, 0.3f)),
        Flag("MX").Vertical(Rgb(0x006847), White, Rgb(0xCE1126)).Disc(0.75f, 0.5f, 0.12f, Rgb(0x8C5A2B)),
        Flag("BR").Field(Rgb(0x009C3B)).Polygon(Rgb(0xFFDF00), new(0.75f, 0.08f), new(1.4f, 0.5f), new(0.75f, 0.92f), new(0.1f, 0.5f))
            .Disc(0.75f, 0.5f, 0.25f, Rgb(0x002776)),
        Flag("AR").Horizontal(Rgb(0x74ACDF), White, Rgb(0x74ACDF)).Disc(0.75f, 0.5f, 0.09f, Rgb(0xF6B40E)),
        Flag("CL").Field(White).Rect(0, 0.5f, FlagDesign.Width, 1, Rgb(0xD52B1E)).Rect(0, 0, 0.5f, 0.5f, Rgb(0x0039A6)).Star(0.25f, 0.25f, 0.15f, White),
        Flag("CO").Horizontal([2, 1, 1], [Rgb(0xFCD116), Rgb(0x003893), Rgb(0xCE1126)]),
        Flag("PE").Vertical(Rgb(0xD91023), White, Rgb(0xD91023)),
        Flag("NG").Vertical(Rgb(0x008751), White, Rgb(0x008751)),
        Flag("IN").Horizontal(Rgb(0xFF9933), White, Rgb(0x138808)).Ring(0.75f, 0.5f, 0.1f, 0.13f, Rgb(0x000080)).Disc(0.75f, 0.5f, 0.03f, Rgb(0x000080)),
        Flag("BD").Field(Rgb(0x006A4E)).Disc(0.675f, 0.5f, 0.3f, Rgb(0xF42A41)),
        Flag("ID").Horizontal(Rgb(0xCE1126), White),
        Flag("VN").Field(Rgb(0xDA251D)).Star(0.75f, 0.52f, 0.3f, Rgb(0xFFFF00)),
        Flag("CN").Field(Rgb(0xEE1C25)).Star(0.25f, 0.25f, 0.15f, Rgb(0xFFFF00))
            .Star(0.5f, 0.1f, 0.05f, Rgb(0xFFFF00), 23).Star(0.6f, 0.2f, 0.05f, Rgb(0xFFFF00), 45)
            .Star(0.6f, 0.35f, 0.05f, Rgb(0xFFFF00), 70).Star(0.5f, 0.45f, 0.05f, Rgb(0xFFFF00), 20),
        Flag("JP").Field(White).Disc(0.75f, 0.5f, 0.3f, Rgb(0xBC002D)),
    ];

    /// <summary>
    /// The design starts without shapes, and any point no shape covers is painted white.
    /// </summary>
    private static FlagDesign Flag(string countryCode) => new(countryCode);

    // Fifty dots in the canton, rows of six and five in turn.
    private static FlagDesign UsStars(FlagDesign flag)
    {
        // A twelfth of the 0.6 wide canton. Rows of six sit at odd steps, 0.05 to 0.55, and rows
        // of five at even steps, 0.10 to 0.50, so the dots are staggered.
        const float across = 0.05f;
        // A tenth of the canton's height of 7/13, so nine rows at steps 1 to 9 leave one step free
        // above and below.
        const float down = 7 / 13f / 10;
        for (var row = 0; row < 9; row++)
        {
            // Even rows hold six dots and odd rows five: 5 x 6 + 4 x 5 = 50.
            for (var k = 0; k < (row % 2 == 0 ? 6 : 5); k++)
                flag.Disc((2 * k + (row % 2 == 0 ? 1 : 2)) * across, (row + 1) * down, 0.018f, White);
        }
        // Disc adds to the design it is called on, so its result can be ignored above and the same
        // flag is returned.
        return flag;
    }

    // The leaf's outline, its right half mirrored, from the top point clockwise; in units of half its height.
    private static Vector2[] MapleLeaf(float centreX, float centreY, float halfHeight)
    {
        // Negative y is up. With Canada's centre of 0.48 and scale of 0.3, the tip lands at y 0.18
        // and the foot of the stem, at 0.6 here, at 0.66.
        Vector2[] right = [new(0, -1), new(0.12f, -0.75f), new(0.25f, -0.8f), new(0.2f, -0.4f), new(0.45f, -0.6f), new(0.5f, -0.48f),
            new(0.75f, -0.55f), new(0.68f, -0.3f), new(0.85f, -0.25f), new(0.5f, 0.1f), new(0.6f, 0.25f), new(0.08f, 0.2f), new(0.08f, 0.6f)];
        // Skips the tip, which lies on the mirror axis and would otherwise appear twice, and
        // reverses the rest so the outline runs on from the stem back up to the top: 13 + 12 = 25
        // points.
        var left = right.Skip(1).Reverse().Select(p => p with { X = -p.X });
        return [.. right.Concat(left).Select(p => new Vector2(centreX, centreY) + p * halfHeight)];
    }

    /// <summary>
    /// An odd count begins and ends with the first colour: 13 gives seven of the first and six of
    /// the second.
    /// </summary>
    private static Color[] Stripes(int count, Color first, Color second) => [.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second)];

    /// <summary>
    /// Takes red from the highest of the three bytes, then green, then blue. Each cast keeps only
    /// the low eight bits, so 0xEF4135 becomes 239, 65, 53.
    /// </summary>
    internal static Color Rgb(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
