namespace Kelto;

/// <summary>The file steps of the state storage, separate so a test can fail or stop a save at any one of them.</summary>
internal interface IStateFileSystem
{
    bool Exists(string path);

    /// <summary>Opens for reading and writing with no sharing, so a file that cannot be written counts as unreadable.</summary>
    Stream OpenExclusive(string path);

    Stream OpenRead(string path);

    /// <summary>Creates or truncates the file for writing.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to the stream through to the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames over the destination in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>A missing file is no failure.</summary>
    void Delete(string path);
}
