using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

/// <summary>
/// The arenas' looks. For now a stand-in whose palettes carry only a name and the fog: applying one sets the active
/// scene's fog and is remembered as <see cref="CurrentPalette"/>. Shared materials come with the palettes' own issue.
/// </summary>
public sealed partial class MaterialPaletteSettings : ScriptableController
{
    public List<Palette> _palettes = [];

    public IReadOnlyList<Palette> Palettes => _palettes;

    public Palette? CurrentPalette { get; private set; }

    /// <summary>None when the index is outside the list.</summary>
    public Palette? GetPalette(int paletteIndex) =>
        paletteIndex >= 0 && paletteIndex < _palettes.Count ? _palettes[paletteIndex] : null;

    /// <summary>None changes nothing. A palette without fog switches fog off and leaves its colour and density.</summary>
    public void UsePalette(Palette? palette)
    {
        if (palette is null) return;
        CurrentPalette = palette;
        var settings = World.Current.Scenes.ActiveScene.RenderSettings;
        settings.FogEnabled = palette.enableFog;
        if (!palette.enableFog) return;
        settings.FogColor = palette.fogColor;
        settings.FogDensity = palette.fogDensity;
    }
}
