namespace Sprintfield.Engine.UI;

/// <summary>
/// A named region of a texture, in fractions of it (y up): the whole texture by default, named after the texture's
/// file unless given a name (the pictures of one atlas each have their own).
/// </summary>
public sealed class Sprite
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Sprite(Texture texture, Rect? region = null, string? name = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Region = region ?? WholeTexture;
        Name = name ?? Path.GetFileNameWithoutExtension(texture.Path);
    }

    public Texture Texture { get; }
    public Rect Region { get; }
    public string Name { get; }

    public override string ToString() => Region == WholeTexture ? Texture.Path : $"{Texture.Path} {Region}";
}
