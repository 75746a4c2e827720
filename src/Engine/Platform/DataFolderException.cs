namespace Sprintfield.Engine.Platform;

/// <summary>
/// The game's data folder cannot be used. The message is a single sentence meant for the player,
/// so the host can print it and exit without a stack trace.
/// </summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string path, string cause, Exception? innerException = null)
        : base($"Cannot use the data folder '{path}': {Sentence(cause)}", innerException)
    {
        Path = path;
    }

    public string Path { get; }

    private static string Sentence(string text)
    {
        text = text.Trim();
        if (text.Length == 0) return "Unknown error.";
        return text.EndsWith('.') ? text : text + ".";
    }
}
