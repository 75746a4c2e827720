/*
 * Makes a folder named by a new GUID under the system's temporary path, so that tests do not meet
 * in one folder, and deletes it with its contents on Dispose.
 */
namespace Sprintfield.Engine.Tests.Platform;

/// <summary>A fresh folder per test, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sprintfield-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// A rooted argument replaces the folder, as Path.Combine does, so pass relative names.
    /// </summary>
    public string Combine(string relative) => System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, relative));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
