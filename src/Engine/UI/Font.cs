namespace Sprintfield.Engine.UI;

/// <summary>A TrueType font that the host loads from the game's content folder by its relative path.</summary>
public sealed class Font
{
    public Font(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    public string Path { get; }

    public override string ToString() => Path;
}
