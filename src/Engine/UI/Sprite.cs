namespace Sprintfield.Engine.UI;

/// <summary>A region of a texture, in fractions of it (y up): the whole texture by default.</summary>
public sealed class Sprite
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Sprite(Texture texture, Rect? region = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Region = region ?? WholeTexture;
    }

    public Texture Texture { get; }
    public Rect Region { get; }

    public override string ToString() => Region == WholeTexture ? Texture.Path : $"{Texture.Path} {Region}";
}
