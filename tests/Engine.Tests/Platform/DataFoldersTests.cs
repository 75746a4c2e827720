/*
 * Checks that DataFolders creates its folder tree, and what it reports when a regular file
 * occupies a place in that tree. Both tests work below a temporary directory that Dispose removes
 * after each case.
 */
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void EnsureCreatedMakesEveryFolderAndCanRunAgain()
    {
        var folders = new DataFolders(temp.Combine("game"));

        folders.EnsureCreated();
        folders.EnsureCreated();

        Assert.All(new[] { folders.Root, folders.PersistentDataPath, folders.PrivateFilesPath, folders.TelemetryPath },
            path => Assert.True(Directory.Exists(path), path));
        Assert.All(new[] { folders.LogFilePath, folders.PreferencesFilePath },
            path => Assert.Equal(folders.Root, Path.GetDirectoryName(path)));
        // The exact listing also shows that the log and preferences files are only named, not
        // created, by EnsureCreated.
        Assert.Equal(["persistent", "private", "telemetry"], Directory.GetFileSystemEntries(folders.Root).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// In the first row the file stands where the root's parent should be, so the folder that fails
    /// and the file that is blamed differ; in the second they are the same path.
    /// </summary>
    [Theory]
    [InlineData("blocker", "blocker/game", "blocker/game")]
    [InlineData("game/telemetry", "game", "game/telemetry")]
    public void EnsureCreatedReportsAFileInTheWayInOneSentence(string regularFile, string root, string failingFolder)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temp.Combine(regularFile))!);
        File.WriteAllText(temp.Combine(regularFile), "not a folder");
        var folders = new DataFolders(temp.Combine(root));

        var error = Assert.Throws<DataFolderException>(folders.EnsureCreated);

        var expectedPath = temp.Combine(failingFolder);
        Assert.Equal(expectedPath, error.Path);
        Assert.Equal($"Cannot use the data folder '{expectedPath}': '{temp.Combine(regularFile)}' is a file, not a folder.", error.Message);
    }
}
