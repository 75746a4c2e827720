using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// One picture of an atlas. Its pixels stay in memory, so skins can be repacked without a GPU; the host uploads the
/// texture made from them. Skeletons draw it with <see cref="Material"/> (the skeleton shader).
/// </summary>
public sealed class AtlasPage
{
    public AtlasPage(string name, PixelImage pixels) : this(new Texture(name, pixels), Shader.Skeleton)
    {
    }

    /// <summary>A page over a picture already made from its pixels (a sprite's), drawn with the given shader.</summary>
    public AtlasPage(Texture texture, Shader shader)
    {
        Pixels = texture.Pixels ?? throw new ArgumentException($"The texture '{texture.Path}' keeps no pixels in memory.", nameof(texture));
        Name = texture.Path;
        Texture = texture;
        Material = new Material(shader, Name) { MainTexture = texture };
    }

    public string Name { get; }
    public PixelImage Pixels { get; }
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
    public Texture Texture { get; }
    public Material Material { get; }

    public override string ToString() => Name;
}
