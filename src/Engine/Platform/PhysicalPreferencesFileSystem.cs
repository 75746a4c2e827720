/*
 * Backs Preferences with real files: a save has WriteDurably fill a temporary file, then Replace
 * moves it over the old one.
 */
namespace Sprintfield.Engine.Platform;

internal sealed class PhysicalPreferencesFileSystem : IPreferencesFileSystem
{
    public static readonly PhysicalPreferencesFileSystem Instance = new();

    private PhysicalPreferencesFileSystem()
    {
    }

    public byte[]? ReadAllBytesOrNull(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Null means no file yet, so Preferences starts empty without a warning; other errors
            // reach the caller.
            return null;
        }
    }

    public void WriteDurably(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        // The bytes must be on disk before Replace runs, or a crash could leave truncated
        // preferences.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Copy(string source, string destination) => File.Copy(source, destination, overwrite: true);
}
