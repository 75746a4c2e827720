using System.Globalization;
using Kelto;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

/// <summary>
/// The captured values of one material: colours, vectors, floats and textures by property name, and the controlling
/// keywords that were on (a keyword not listed is wanted off). A value guarded by a keyword wanted off is never
/// written, and a property allowed to toggle its keyword switches it to match, so a palette turns a material's
/// emission on or off together with its emission colour.
/// </summary>
[Serializable]
public sealed class MaterialSettings
{
    public const string KEYWORD_EMISSION = "_EMISSION";

    private const string CacheDisagreement = "If this fails, revert back to 'if (!properties.Contains(propertyName))'";

    public Material? material;
    public List<string>? enabledKeywords = [];
    public List<ShaderColorParameterValue> colors = [];
    public List<ShaderVectorParameterValue> vectors = [];
    public List<ShaderFloatParameterValue> floats = [];
    public List<ShaderTextureParameterValue> textures = [];

    /// <summary>Writes the values into the material, each through the palette tool's property of that name; values whose property it no longer lists are skipped.</summary>
    public void Apply(MaterialPaletteSettings paletteTool)
    {
        var target = material!;
        if (!ShaderProperty.Cache.TryGetValue(target.Shader, out var properties))
        {
            ShaderProperty.CacheShaderProperties(target.Shader);
            properties = ShaderProperty.Cache[target.Shader];
        }

        foreach (var color in colors)
        {
            var has = target.HasProperty(color.property);
            DebugLog.Assert(properties.Contains(color.property) == has, CacheDisagreement);
            if (has && Settable(paletteTool, color.property, out var property)) target.SetColor(property.id, color.value);
        }
        foreach (var vector in vectors)
            if (Listed(paletteTool, properties, vector.property, out var property)) target.SetVector(property.id, vector.value);
        foreach (var value in floats)
            if (Listed(paletteTool, properties, value.property, out var property)) target.SetFloat(property.id, value.value);
        foreach (var texture in textures)
            if (Listed(paletteTool, properties, texture.property, out var property)) target.SetTexture(property.id, texture.value);
    }

    /// <summary>Whether the value guarded by the property's keyword is to be set, switching the keyword when the property may.</summary>
    public bool EnableKeywordIfNeeded(ShaderProperty property)
    {
        var keyword = property.controllingKeyword;
        if (string.IsNullOrEmpty(keyword)) return true;
        var target = material!;
        var wanted = enabledKeywords?.Contains(keyword) ?? false;
        if (!property.allowToToggleKeyword || target.IsKeywordEnabled(keyword) == wanted) return wanted;
        if (wanted)
        {
            target.EnableKeyword(keyword);
            if (keyword == KEYWORD_EMISSION) target.GlobalIlluminationFlags = MaterialGlobalIlluminationFlags.BakedEmissive;
            return true;
        }
        target.DisableKeyword(keyword);
        if (keyword == KEYWORD_EMISSION) target.GlobalIlluminationFlags = MaterialGlobalIlluminationFlags.EmissiveIsBlack;
        return false;
    }

    /// <summary>The material's values of the listed properties it has, in the list's order, with their keywords that are on.</summary>
    public static MaterialSettings Capture(Material material, List<ShaderProperty> properties)
    {
        var settings = new MaterialSettings { material = material };
        foreach (var property in properties)
        {
            if (!material.HasProperty(property.id)) continue;
            var keyword = property.controllingKeyword;
            if (!string.IsNullOrEmpty(keyword) && material.IsKeywordEnabled(keyword) && !settings.enabledKeywords!.Contains(keyword))
                settings.enabledKeywords.Add(keyword);
            try
            {
                settings.Read(material, property);
            }
            catch (Exception e)
            {
                DebugLog.LogError(string.Format(CultureInfo.InvariantCulture, "Failed to get property {0} of type {1} from material {2}\n", property.name, property.type, material) + e.Message);
            }
        }
        return settings;
    }

    private void Read(Material source, ShaderProperty property)
    {
        switch (property.type)
        {
            case ShaderPropertyType.Color:
                colors.Add(new ShaderColorParameterValue { property = property.name, value = source.GetColor(property.id) });
                break;
            case ShaderPropertyType.Vector:
                vectors.Add(new ShaderVectorParameterValue { property = property.name, value = source.GetVector(property.id) });
                break;
            case ShaderPropertyType.Texture:
                textures.Add(new ShaderTextureParameterValue { property = property.name, value = source.GetTexture(property.id) });
                break;
            case ShaderPropertyType.Float or ShaderPropertyType.Range:
                floats.Add(new ShaderFloatParameterValue { property = property.name, value = source.GetFloat(property.id) });
                break;
        }
    }

    private bool Listed(MaterialPaletteSettings paletteTool, List<string> properties, string name, out ShaderProperty property)
    {
        property = null!;
        return properties.Contains(name) && Settable(paletteTool, name, out property);
    }

    private bool Settable(MaterialPaletteSettings paletteTool, string name, out ShaderProperty property)
    {
        property = paletteTool.GetShaderPropertyByName(name)!;
        return property is not null && EnableKeywordIfNeeded(property);
    }

    public override string ToString() => material?.Name ?? "(no material)";
}
