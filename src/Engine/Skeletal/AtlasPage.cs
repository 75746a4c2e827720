using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// One picture of an atlas. Its pixels stay in memory, so skins can be repacked without a GPU; the host uploads the
/// texture made from them. Skeletons draw it with <see cref="Material"/> (the skeleton shader).
/// </summary>
public sealed class AtlasPage
{
    public AtlasPage(string name, PixelImage pixels)
    {
        Name = name;
        Pixels = pixels;
        Texture = new Texture(name, pixels);
        Material = new Material(Shader.Skeleton, name) { MainTexture = Texture };
    }

    public string Name { get; }
    public PixelImage Pixels { get; }
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
    public Texture Texture { get; }
    public Material Material { get; }

    public override string ToString() => Name;
}
