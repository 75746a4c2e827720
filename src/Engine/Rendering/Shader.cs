using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// What a material's shader offers, in the order it declares its properties. The host draws everything with one
/// shader of its own, <see cref="Lit"/>: a directional light over an ambient floor, fog, and a main texture with
/// offset and scale, tinted by the colour, plus the emission colour while the material's emission keyword is on.
/// </summary>
public sealed class Shader
{
    public const string LitName = "Sprintfield/Lit";

    public static readonly Shader Lit = new(LitName,
    [
        new ShaderPropertyInfo(Material.ColorName, ShaderPropertyType.Color, Vector4.One),
        new ShaderPropertyInfo(Material.MainTextureName, ShaderPropertyType.Texture),
        new ShaderPropertyInfo(Material.EmissionColorName, ShaderPropertyType.Color, new Vector4(0, 0, 0, 1)),
    ]);

    private readonly ShaderPropertyInfo[] properties;

    private Shader(string name, ShaderPropertyInfo[] properties)
    {
        Name = name;
        this.properties = properties;
    }

    public string Name { get; }
    public IReadOnlyList<ShaderPropertyInfo> Properties => properties;

    public bool HasProperty(int id) => FindProperty(id) is not null;

    public ShaderPropertyInfo? FindProperty(int id)
    {
        foreach (var property in properties)
            if (property.Id == id) return property;
        return null;
    }

    public override string ToString() => Name;
}
