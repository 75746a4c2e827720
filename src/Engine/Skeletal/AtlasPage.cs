using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// One picture of an atlas. Its pixels stay in memory, so skins can be repacked without a GPU; the host uploads the
/// texture made from them. Skeletons draw it with <see cref="Material"/> (the skeleton shader).
/// </summary>
public sealed class AtlasPage
{
    private static int made;

    /// <summary>A page of its own: the host shares drawn textures by path, so each page's path is unique.</summary>
    public AtlasPage(string name, PixelImage pixels)
        : this(name, pixels, new Texture($"drawn/{name}#{Interlocked.Increment(ref made)}", pixels.Width, pixels.Height, () => pixels.Rgba), Shader.Skeleton)
    {
    }

    /// <summary>A page over a picture the game draws (a sprite's), drawn with the given shader.</summary>
    public AtlasPage(Texture texture, Shader shader)
        : this(texture.Path, new PixelImage(texture.Width, texture.Height, DrawnPixels(texture)), texture, shader)
    {
    }

    private AtlasPage(string name, PixelImage pixels, Texture texture, Shader shader)
    {
        Name = name;
        Pixels = pixels;
        Texture = texture;
        Material = new Material(shader, name) { MainTexture = texture };
    }

    public string Name { get; }
    public PixelImage Pixels { get; }
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
    public Texture Texture { get; }
    public Material Material { get; }

    public override string ToString() => Name;

    private static byte[] DrawnPixels(Texture texture) =>
        texture.IsDrawn ? texture.Pixels : throw new ArgumentException($"The texture '{texture.Path}' is a file: its pixels are not in memory.", nameof(texture));
}
