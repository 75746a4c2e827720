using System.Numerics;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// The look of what a renderer draws: named properties of its shader (colours and vectors, floats, textures) and
/// shader keywords. Properties are addressed by name or by <see cref="PropertyToId"/> of the name, which is stable
/// across runs; any name can be set, and the host reads those the shader declares. A texture's offset and scale
/// live in the vector named after it with "_ST": (scale x, scale y, offset x, offset y). Materials are shared by
/// every renderer that holds them, so a change shows on all of them.
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    public const string TextureTransformSuffix = "_ST";
    public const string EmissionColorName = "_EmissionColor";
    /// <summary>While on, the emission colour adds to the lit colour: the surface glows.</summary>
    public const string EmissionKeyword = "_EMISSION";

    public static readonly int ColorId = PropertyToId(ColorName);
    public static readonly int MainTextureId = PropertyToId(MainTextureName);
    public static readonly int MainTextureTransformId = PropertyToId(MainTextureName + TextureTransformSuffix);
    public static readonly int EmissionColorId = PropertyToId(EmissionColorName);

    private static readonly Vector4 IdentityTransform = new(1, 1, 0, 0);

    private readonly Dictionary<int, Vector4> vectors = new();
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, Texture?> textures = new();
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    // The host asks every draw; a set lookup by text would hash the keyword each time.
    private bool emissive;

    public Material(Shader shader, string name = "Material")
    {
        Shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = name;
        foreach (var property in shader.Properties)
        {
            switch (property.Type)
            {
                case ShaderPropertyType.Color or ShaderPropertyType.Vector: vectors[property.Id] = property.DefaultValue; break;
                case ShaderPropertyType.Float or ShaderPropertyType.Range: floats[property.Id] = property.DefaultValue.X; break;
                case ShaderPropertyType.Texture:
                    textures[property.Id] = null;
                    vectors[PropertyToId(property.Name + TextureTransformSuffix)] = IdentityTransform;
                    break;
            }
        }
    }

    /// <summary>A lit material of one colour.</summary>
    public Material(Color color, string name = "Material") : this(Shader.Lit, name) => Color = color;

    /// <summary>A copy with the same shader, values and keywords, which then changes on its own.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        vectors = new Dictionary<int, Vector4>(source.vectors);
        floats = new Dictionary<int, float>(source.floats);
        textures = new Dictionary<int, Texture?>(source.textures);
        keywords = new HashSet<string>(source.keywords, StringComparer.Ordinal);
        GlobalIlluminationFlags = source.GlobalIlluminationFlags;
        emissive = source.emissive;
    }

    public string Name { get; set; }
    public Shader Shader { get; }
    public MaterialGlobalIlluminationFlags GlobalIlluminationFlags { get; set; } = MaterialGlobalIlluminationFlags.EmissiveIsBlack;

    /// <summary>What the surface adds of its own light: the emission colour while the emission keyword is on, else black.</summary>
    public Color Emission => emissive ? GetColor(EmissionColorId) : Color.Black;

    public static int PropertyToId(string name) => NameHash.Of(name);

    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureId);
        set => SetTexture(MainTextureId, value);
    }

    public Vector2 MainTextureScale
    {
        get => TransformOf(MainTextureTransformId).Scale;
        set => SetTransform(MainTextureTransformId, value, TransformOf(MainTextureTransformId).Offset);
    }

    public Vector2 MainTextureOffset
    {
        get => TransformOf(MainTextureTransformId).Offset;
        set => SetTransform(MainTextureTransformId, TransformOf(MainTextureTransformId).Scale, value);
    }

    public IReadOnlyCollection<string> ShaderKeywords => keywords;

    /// <summary>Whether the shader declares the property.</summary>
    public bool HasProperty(string name) => HasProperty(PropertyToId(name));
    public bool HasProperty(int id) => Shader.HasProperty(id);

    public void SetColor(string name, Color value) => SetColor(PropertyToId(name), value);
    public void SetColor(int id, Color value) => vectors[id] = new Vector4(value.R, value.G, value.B, value.A);
    public Color GetColor(string name) => GetColor(PropertyToId(name));

    /// <summary>Clear (all zero) when never set.</summary>
    public Color GetColor(int id)
    {
        var v = GetVector(id);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetVector(string name, Vector4 value) => SetVector(PropertyToId(name), value);
    public void SetVector(int id, Vector4 value) => vectors[id] = value;
    public Vector4 GetVector(string name) => GetVector(PropertyToId(name));
    public Vector4 GetVector(int id) => vectors.GetValueOrDefault(id);

    public void SetFloat(string name, float value) => SetFloat(PropertyToId(name), value);
    public void SetFloat(int id, float value) => floats[id] = value;
    public float GetFloat(string name) => GetFloat(PropertyToId(name));
    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public void SetTexture(string name, Texture? value) => SetTexture(PropertyToId(name), value);
    public void SetTexture(int id, Texture? value) => textures[id] = value;
    public Texture? GetTexture(string name) => GetTexture(PropertyToId(name));
    public Texture? GetTexture(int id) => textures.GetValueOrDefault(id);

    public void SetTextureOffset(string textureName, Vector2 offset)
    {
        var id = TransformIdOf(textureName);
        SetTransform(id, TransformOf(id).Scale, offset);
    }

    public void SetTextureScale(string textureName, Vector2 scale)
    {
        var id = TransformIdOf(textureName);
        SetTransform(id, scale, TransformOf(id).Offset);
    }

    public Vector2 GetTextureOffset(string textureName) => TransformOf(TransformIdOf(textureName)).Offset;
    public Vector2 GetTextureScale(string textureName) => TransformOf(TransformIdOf(textureName)).Scale;

    public void EnableKeyword(string keyword)
    {
        keywords.Add(keyword);
        emissive |= keyword == EmissionKeyword;
    }

    public void DisableKeyword(string keyword)
    {
        keywords.Remove(keyword);
        emissive &= keyword != EmissionKeyword;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public override string ToString() => Name;

    // The main texture's is looked up by the host every draw and by scrolling textures every frame: no string work.
    private static int TransformIdOf(string textureName) =>
        textureName == MainTextureName ? MainTextureTransformId : PropertyToId(textureName + TextureTransformSuffix);

    private (Vector2 Scale, Vector2 Offset) TransformOf(int id)
    {
        var v = vectors.TryGetValue(id, out var found) ? found : IdentityTransform;
        return (new Vector2(v.X, v.Y), new Vector2(v.Z, v.W));
    }

    private void SetTransform(int id, Vector2 scale, Vector2 offset) => vectors[id] = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
}
