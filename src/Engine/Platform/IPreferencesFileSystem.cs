namespace Sprintfield.Engine.Platform;

/// <summary>The file steps of <see cref="Preferences"/>, separate so a test can fail one half-way.</summary>
internal interface IPreferencesFileSystem
{
    /// <summary>The whole file, or null when there is none.</summary>
    byte[]? ReadAllBytesOrNull(string path);

    /// <summary>Creates or truncates the file, writes it and flushes it through to the disk.</summary>
    void WriteDurably(string path, byte[] contents);

    /// <summary>Renames over the destination in one step.</summary>
    void Replace(string source, string destination);

    void Copy(string source, string destination);
}
