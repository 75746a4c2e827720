namespace Sprintfield.Engine;

/// <summary>A text packed with the game, registered as a resource (configuration, tables).</summary>
public sealed class TextAsset(string text)
{
    public string Text { get; } = text;
}
