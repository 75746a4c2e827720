namespace Sprintfield.Engine.UI;

/// <summary>A picture that the host loads from the game's content folder by its relative path.</summary>
public sealed class Texture
{
    public Texture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    public string Path { get; }

    public override string ToString() => Path;
}
