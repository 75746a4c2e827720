using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

/// <summary>
/// One shader property a palette captures and applies: its name and the id it is set by, its kind, and the keyword
/// that must be on for it to matter (with whether applying a palette may switch that keyword).
/// </summary>
[Serializable]
public sealed class ShaderProperty
{
    /// <summary>Each shader's property names in its order, each texture followed by its scale-and-offset name; filled on demand, never refreshed.</summary>
    public static readonly Dictionary<Shader, List<string>> Cache = new();

    public string name = "";
    public int id;
    public ShaderPropertyType type;
    public string controllingKeyword = "";
    public bool allowToToggleKeyword;
    public string label = "";

    public ShaderProperty()
    {
    }

    public ShaderProperty(ShaderProperty other)
    {
        name = other.name;
        id = other.id;
        type = other.type;
        controllingKeyword = other.controllingKeyword;
        allowToToggleKeyword = other.allowToToggleKeyword;
        label = other.label;
    }

    public void SetID() => id = Material.PropertyToId(name);

    public static void CacheShaderProperties(Shader shader)
    {
        var names = new List<string>();
        foreach (var property in shader.Properties)
        {
            names.Add(property.Name);
            if (property.Type == ShaderPropertyType.Texture) names.Add(property.Name + Material.TextureTransformSuffix);
        }
        Cache[shader] = names;
    }

    public override string ToString() => name;
}
