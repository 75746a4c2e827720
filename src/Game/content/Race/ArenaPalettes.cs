using Kelto.EditorGadgets;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// One look per arena, in the arenas' order (an arena's palette index is its place in the ladder): the track's tint,
/// the kerbs, the walls and posts, the start pad, the sky and the fog. Each palette is captured from the shared
/// materials set to its colours; the volcano's walls glow. The first arena's look is left on the materials.
/// </summary>
public static class ArenaPalettes
{
    /// <summary>The sky's colour, which the race camera clears to; no renderer draws it.</summary>
    public static readonly Material Sky = new(Color.FromBytes(150, 200, 250), "Sky");

    private const float FogDensity = 0.006f;

    private static readonly Look[] Looks =
    [
        new("Meadow", Color.White, Color.FromBytes(245, 245, 240), Color.FromBytes(240, 76, 110), null, Color.FromBytes(120, 200, 110), Color.FromBytes(150, 200, 250), new Color(0.74f, 0.86f, 0.95f)),
        new("Harbour", new Color(0.86f, 0.92f, 1f), Color.FromBytes(230, 236, 245), Color.FromBytes(40, 120, 200), null, Color.FromBytes(90, 170, 200), Color.FromBytes(120, 165, 205), new Color(0.70f, 0.80f, 0.88f)),
        new("Canyon", new Color(1f, 0.86f, 0.7f), Color.FromBytes(250, 225, 190), Color.FromBytes(200, 90, 40), null, Color.FromBytes(220, 170, 90), Color.FromBytes(250, 200, 150), new Color(0.93f, 0.78f, 0.60f)),
        new("Glacier", new Color(0.9f, 0.97f, 1f), Color.FromBytes(235, 248, 255), Color.FromBytes(120, 190, 230), null, Color.FromBytes(200, 235, 250), Color.FromBytes(210, 235, 250), new Color(0.85f, 0.92f, 0.97f)),
        new("Volcano", new Color(0.6f, 0.55f, 0.55f), Color.FromBytes(90, 80, 80), Color.FromBytes(70, 40, 40), Color.FromBytes(150, 50, 12), Color.FromBytes(110, 60, 50), Color.FromBytes(70, 40, 45), new Color(0.45f, 0.30f, 0.28f)),
    ];

    public static void Fill(MaterialPaletteSettings palettes)
    {
        palettes._materials = [SegmentKit.Surface, SegmentKit.Kerb, SegmentKit.Post, SegmentKit.StartPad, Sky];
        palettes._properties =
        [
            new ShaderProperty { name = Material.ColorName, type = ShaderPropertyType.Color, label = "Colour" },
            new ShaderProperty { name = Material.EmissionColorName, type = ShaderPropertyType.Color, controllingKeyword = MaterialSettings.KEYWORD_EMISSION, allowToToggleKeyword = true, label = "Glow" },
        ];
        foreach (var property in palettes._properties) property.SetID();
        palettes._palettes.Clear();
        foreach (var look in Looks)
        {
            look.Paint();
            var palette = palettes.AddPalette(look.Name);
            palette.enableFog = true;
            palette.fogColor = look.Fog;
            palette.fogDensity = FogDensity;
        }
        Looks[0].Paint();
    }

    private sealed record Look(string Name, Color Track, Color Kerb, Color Walls, Color? WallGlow, Color StartPad, Color SkyColor, Color Fog)
    {
        public void Paint()
        {
            SegmentKit.Surface.Color = Track;
            SegmentKit.Kerb.Color = Kerb;
            SegmentKit.Post.Color = Walls;
            SegmentKit.StartPad.Color = StartPad;
            Sky.Color = SkyColor;
            if (WallGlow is { } glow)
            {
                SegmentKit.Post.EnableKeyword(Material.EmissionKeyword);
                SegmentKit.Post.SetColor(Material.EmissionColorId, glow);
            }
            else
            {
                SegmentKit.Post.DisableKeyword(Material.EmissionKeyword);
                SegmentKit.Post.SetColor(Material.EmissionColorId, Color.Black);
            }
        }
    }
}
