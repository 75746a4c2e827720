/*
 * Checks ResourceUtils: mapping storage paths, reading text resources, picking a sprite from a
 * resource by name, and finding the private files folder. Resources are registered in the current
 * world under a path without extension and looked up by that path. A test that reads them
 * therefore creates its CoreTestWorld first, and the folder test creates its worlds one after the
 * other to show that the answer follows the current one.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class ResourceUtilsTests
{
    /// <summary>
    /// The package folder, here com.example, and what follows it are carried over to the internal
    /// root. Other paths come back unchanged, including one that is already internal.
    /// </summary>
    [Theory]
    [InlineData("/storage/emulated/0/Android/data/com.example/files", "/data/data/com.example/files")]
    [InlineData("/home/player/save", "/home/player/save")]
    [InlineData("/data/data/com.example/files", "/data/data/com.example/files")]
    public void External_app_folders_map_to_their_internal_one(string path, string expected)
    {
        Assert.Equal(expected, ResourceUtils.ToInternalStorage(path));
        // The home folder path is the case that answers false: it is left as it was and does not
        // count as internal.
        Assert.Equal(expected.StartsWith("/data/data/com.", StringComparison.Ordinal), ResourceUtils.IsInternalStorage(expected));
    }

    [Theory]
    [InlineData("Config/tuning.txt", "Path should not include the extension of the file. Got: Config/tuning.txt")]
    [InlineData("Assets/Resources/tuning", "Path should be relative to a Resources folder. Got: Assets/Resources/tuning")]
    public void Text_resources_are_asked_for_by_their_bare_relative_path(string path, string message)
    {
        using var test = new CoreTestWorld();
        // A wrong path is a caller's mistake and fails with a message, unlike a well formed path
        // with nothing behind it, which gives null.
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

    // Two pictures of the atlas share a name: the first one counts. A lone sprite is named after its file.
    [Theory]
    [InlineData("UI/Icons", "coin", "coin")]
    [InlineData("UI/Icons", "star", "first star")]
    [InlineData("UI/Icons", "Coin", null)]
    [InlineData("UI/Flag", "flag-fr", "flag")]
    [InlineData("UI/None", "coin", null)]
    public void A_picture_is_found_by_name_among_the_sprites_of_a_resource(string path, string name, string? expected)
    {
        using var test = new CoreTestWorld();
        var icons = new Texture("icons.png");
        // The keys are labels for this test, not sprite names: "first star" and "second star" are
        // both named star. The flag is given no name and takes flag-fr from its texture's file
        // name.
        var sprites = new Dictionary<string, Sprite>
        {
            ["coin"] = new(icons, new Rect(0, 0, 0.5f, 1), "coin"),
            ["first star"] = new(icons, new Rect(0.5f, 0, 0.5f, 1), "star"),
            ["second star"] = new(icons, null, "star"),
            ["flag"] = new(new Texture("flags/flag-fr.png")),
        };
        test.World.Resources.Register("UI/Icons", _ => new[] { sprites["coin"], sprites["first star"], sprites["second star"] });
        // Registered as a lone sprite and not as an array; the lookup has to handle both.
        test.World.Resources.Register("UI/Flag", _ => sprites["flag"]);

        // Compared by identity, so the second star would not pass for the first. "Coin" finds
        // nothing because names are matched with their case.
        Assert.Same(expected is null ? null : sprites[expected], ResourceUtils.GetImageInAtlas(path, name));
    }

    [Fact]
    public void The_private_files_path_comes_from_the_worlds_data_folders_and_is_logged_once()
    {
        var clock = new ManualClock();
        var output = new StringWriter();
        using var log = new LogSink(output);
        // Two different folders, so an answer left over from the first world would show up in the
        // second.
        var first = new DataFolders(Path.Combine(Path.GetTempPath(), "sprintfield-a"));
        var second = new DataFolders(Path.Combine(Path.GetTempPath(), "sprintfield-b"));

        using (new World(clock, log, new GlobalRandom(1)) { Folders = first })
        {
            Assert.Equal(first.PrivateFilesPath, ResourceUtils.PersistentInternalDataPath);
            // The second read gives the same path without logging again; the line count at the end
            // proves it.
            Assert.Equal(first.PrivateFilesPath, ResourceUtils.PersistentInternalDataPath);
        }
        // The first world is disposed by now. The path must be worked out anew for this one and
        // not kept for the whole process.
        using (new World(clock, log, new GlobalRandom(1)) { Folders = second })
        {
            Assert.Equal(second.PrivateFilesPath, ResourceUtils.PersistentInternalDataPath);
        }

        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Two lines for each world, the persistent path and then the internal one, though the
        // first world was asked twice.
        Assert.Equal([first.PersistentDataPath, "Got internal path: " + first.PrivateFilesPath, second.PersistentDataPath, "Got internal path: " + second.PrivateFilesPath], lines);
    }
}
