using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// What a material's shader offers, in the order it declares its properties. The host draws with shaders of its
/// own: <see cref="Lit"/>, a directional light over an ambient floor, fog, and a main texture with
/// offset and scale, tinted by the colour, plus the emission colour while the material's emission keyword is on; and
/// <see cref="Skeleton"/> for skeletons: the same texture and colour, unlit and see-through, drawn in order without
/// touching the depth buffer.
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

    public const string SkeletonName = "Sprintfield/Skeleton";

    public static readonly Shader Skeleton = new(SkeletonName,
    [
        new ShaderPropertyInfo(Material.ColorName, ShaderPropertyType.Color, Vector4.One),
        new ShaderPropertyInfo(Material.MainTextureName, ShaderPropertyType.Texture),
    ]);

    private readonly ShaderPropertyInfo[] properties;

    private Shader(string name, ShaderPropertyInfo[] properties)
    {
        Name = name;
        this.properties = properties;
    }

    public string Name { get; }
    public IReadOnlyList<ShaderPropertyInfo> Properties => properties;

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string name) => name switch
    {
        LitName => Lit,
        SkeletonName => Skeleton,
        _ => null,
    };

    public bool HasProperty(int id) => FindProperty(id) is not null;

    public ShaderPropertyInfo? FindProperty(int id)
    {
        foreach (var property in properties)
            if (property.Id == id) return property;
        return null;
    }

    public override string ToString() => Name;
}
