using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

/// <summary>
/// The arenas' looks over one set of shared materials: each palette holds the values of the listed shader properties
/// of <see cref="_materials"/> as they were when it was captured, with their controlling keywords and the scene's
/// fog, and applying one writes them back, so one scene takes the look of every arena.
/// </summary>
public sealed partial class MaterialPaletteSettings : ScriptableController
{
    public Material[] _materials = [];
    public List<ShaderProperty> _properties = [];
    public List<Palette> _palettes = [];

    public IReadOnlyList<Palette> Palettes => _palettes;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        foreach (var property in _properties) property.SetID();
    }

    /// <summary>None when the index is outside the list.</summary>
    public Palette? GetPalette(int paletteIndex) =>
        paletteIndex >= 0 && paletteIndex < _palettes.Count ? _palettes[paletteIndex] : null;

    /// <summary>
    /// Warms up the palette's shader variants, applies each material's values in order and sets the scene's fog; a
    /// palette without fog switches it off and leaves its colour and density. None changes nothing.
    /// </summary>
    public void UsePalette(Palette? palette)
    {
        if (palette is null) return;
        palette.shaderVariants?.WarmUp();
        foreach (var settings in palette.materialsSettings) settings.Apply(this);
        var fog = World.Current.Scenes.ActiveScene.RenderSettings;
        fog.FogEnabled = palette.enableFog;
        if (!palette.enableFog) return;
        fog.FogColor = palette.fogColor;
        fog.FogDensity = palette.fogDensity;
    }

    /// <summary>The first palette of exactly that name; none found changes nothing.</summary>
    public void UsePalette(string paletteName) => UsePalette(_palettes.Find(palette => palette.name == paletteName));

    public ShaderProperty? GetShaderPropertyByName(string propertyName)
    {
        foreach (var property in _properties)
            if (property.name == propertyName) return property;
        return null;
    }

    /// <summary>Captures the materials and the scene's fog as they are now into a new palette at the end of the list.</summary>
    public Palette AddPalette(string paletteName)
    {
        DebugLog.Assert(_materials is { Length: > 0 }, "No materials in " + this);
        var palette = new Palette { name = paletteName, materialsSettings = new MaterialSettings[_materials.Length] };
        for (var i = 0; i < _materials.Length; i++) palette.materialsSettings[i] = MaterialSettings.Capture(_materials[i], _properties);
        var fog = World.Current.Scenes.ActiveScene.RenderSettings;
        palette.enableFog = fog.FogEnabled;
        if (fog.FogEnabled)
        {
            palette.fogColor = fog.FogColor;
            palette.fogDensity = fog.FogDensity;
        }
        _palettes.Add(palette);
        return palette;
    }

    public void RemovePalette(Palette palette) => _palettes.Remove(palette);
}
