/*
 * Checks what JsonUtils writes and prepares: trees and collections turned into JSON text, comments
 * stripped from text, and a config loaded from a packaged resource. The round trip writes under a
 * comma-decimal culture and reads the text back with DictionaryFromJson.
 */
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Json;

public sealed class JsonWritingTests
{
    [Fact]
    public void Written_trees_read_back_the_same_whatever_the_culture()
    {
        using var culture = new CultureScope("de-DE");
        // The numbers are long and double, the types the parser produces, so the values read back
        // can be compared directly; an int 3 would come back as a long.
        var tree = new Dictionary<string, object?>
        {
            ["rate"] = 2.5,
            ["count"] = 3L,
            ["name"] = "x",
            ["on"] = true,
            ["none"] = null,
            ["list"] = new List<object?> { 1L, "two" },
            ["nested"] = new Dictionary<string, object?> { ["deep"] = 0.25 },
        };

        var json = JsonUtils.ToJson(tree);

        // The text itself is checked for a decimal point, since 2,5 would not be a valid JSON
        // number.
        Assert.Contains("2.5", json);
        var back = JsonUtils.DictionaryFromJson(json)!;
        Assert.Equal(2.5, back["rate"]);
        Assert.Equal(3L, back["count"]);
        Assert.Equal(new List<object?> { 1L, "two" }, back["list"]);
        Assert.Equal(0.25, JsonUtils.GetDictionary(back, "nested")!["deep"]);
        Assert.Null(back["none"]);
    }

    [Fact]
    public void Arrays_and_lists_are_written_as_json_arrays()
    {
        Assert.Equal("""["a","b"]""", JsonUtils.ToJson(new[] { "a", "b" }));
        Assert.Equal("[1,2]", JsonUtils.ToJson(new List<int> { 1, 2 }));
        Assert.Equal("""{"k":"v"}""", JsonUtils.ToJson(new Dictionary<string, string> { ["k"] = "v" }));
    }

    /// <summary>
    /// Blanks before a removed comment go with it, and runs of line breaks, CRLF included, shrink
    /// to one \n. In the row starting with @, the doubled quote does not end the string, so the //
    /// after it is still seen as a comment. A // comment with no line break after it stays.
    /// </summary>
    public static TheoryData<string, string> Comments => new()
    {
        { "{\"url\": \"http://x\" // the site\n}", "{\"url\": \"http://x\"\n}" },
        { "a /* gone */b\n", "a b\n" },
        { "a /* spans\nlines */b", "a b" },
        { "a   \n\n\n\nb", "a\nb" },
        { "a\r\n// whole line\r\nb", "a\nb" },
        { "\"/* kept */\" x", "\"/* kept */\" x" },
        { "@\"c:\\a\"\"b\" // note\nz", "@\"c:\\a\"\"b\"\nz" },
        { "a // last line", "a // last line" },
    };

    [Theory]
    [MemberData(nameof(Comments))]
    public void Comments_go_but_comment_markers_inside_strings_stay(string input, string expected)
    {
        Assert.Equal(expected, JsonUtils.StripComments(input));
    }

    [Fact]
    public void A_config_resource_is_read_from_its_packaged_text()
    {
        // LoadJsonConfig takes only a path, so the world whose resources it searches must be set
        // up first. An unregistered path gives null.
        using var test = new CoreTestWorld();
        test.World.Resources.Register("Config/tuning", _ => new TextAsset("""{"speed": 1.5}"""));

        Assert.Equal(1.5, JsonUtils.LoadJsonConfig("Config/tuning")!["speed"]);
        Assert.Null(JsonUtils.LoadJsonConfig("Config/missing"));
    }
}
