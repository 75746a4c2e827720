using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class ResourceUtilsTests
{
    [Theory]
    [InlineData("/storage/emulated/0/Android/data/com.example/files", "/data/data/com.example/files")]
    [InlineData("/home/player/save", "/home/player/save")]
    [InlineData("/data/data/com.example/files", "/data/data/com.example/files")]
    public void External_app_folders_map_to_their_internal_one(string path, string expected)
    {
        Assert.Equal(expected, ResourceUtils.ToInternalStorage(path));
        Assert.Equal(expected.StartsWith("/data/data/com.", StringComparison.Ordinal), ResourceUtils.IsInternalStorage(expected));
    }

    [Theory]
    [InlineData("Config/tuning.txt", "Path should not include the extension of the file. Got: Config/tuning.txt")]
    [InlineData("Assets/Resources/tuning", "Path should be relative to a Resources folder. Got: Assets/Resources/tuning")]
    public void Text_resources_are_asked_for_by_their_bare_relative_path(string path, string message)
    {
        using var test = new CoreTestWorld();
        Assert.Equal(message, Assert.Throws<AssertionException>(() => ResourceUtils.ReadTextFromFile(path)).Message);
    }

    [Fact]
    public void Text_resources_read_their_text_or_null()
    {
        using var test = new CoreTestWorld();
        test.World.Resources.Register("Config/tuning", _ => new TextAsset("speed"));
        Assert.Equal("speed", ResourceUtils.ReadTextFromFile("Config/tuning"));
        Assert.Null(ResourceUtils.ReadTextFromFile("Config/none"));
    }

    [Fact]
    public void The_private_files_path_comes_from_the_worlds_data_folders_and_is_logged_once()
    {
        var clock = new ManualClock();
        var output = new StringWriter();
        using var log = new LogSink(output);
        var first = new DataFolders(Path.Combine(Path.GetTempPath(), "sprintfield-a"));
        var second = new DataFolders(Path.Combine(Path.GetTempPath(), "sprintfield-b"));

        using (new World(clock, log, new GlobalRandom(1)) { Folders = first })
        {
            Assert.Equal(first.PrivateFilesPath, ResourceUtils.PersistentInternalDataPath);
            Assert.Equal(first.PrivateFilesPath, ResourceUtils.PersistentInternalDataPath);
        }
        using (new World(clock, log, new GlobalRandom(1)) { Folders = second })
        {
            Assert.Equal(second.PrivateFilesPath, ResourceUtils.PersistentInternalDataPath);
        }

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal([first.PersistentDataPath, "Got internal path: " + first.PrivateFilesPath, second.PersistentDataPath, "Got internal path: " + second.PrivateFilesPath], lines);
    }
}
