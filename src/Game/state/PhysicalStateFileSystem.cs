namespace Kelto;

/// <summary>The state storage's file steps on the real disk.</summary>
internal sealed class PhysicalStateFileSystem : IStateFileSystem
{
    public static readonly PhysicalStateFileSystem Instance = new();

    private PhysicalStateFileSystem()
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public Stream OpenExclusive(string path) => new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    public Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void FlushToDisk(Stream stream) => ((FileStream)stream).Flush(flushToDisk: true);

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    // File.Delete throws when the folder is missing, though no file is there either.
    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
