/*
 * Pins how JsonUtils reads JSON text into a tree of dictionaries, lists, long, double, string,
 * bool and null, and how its getters take typed values out of that tree. Most tests parse a small
 * object and then ask a getter for one key. Text that is not valid JSON, or whose root is of the
 * wrong kind, gives null; a missing or unfit value usually gives a fallback, though some getters
 * throw. The culture tests use de-DE, where the decimal sign is a comma.
 */
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Json;

public sealed class JsonReadingTests
{
    /// <summary>
    /// The values start at 1, so the -1 that GetEnum gives for a missing key cannot be mistaken for
    /// a member.
    /// </summary>
    private enum Shape
    {
        Square = 1,
        Circle = 2,
    }

    /// <summary>
    /// The null-forgiving mark makes this fit only for text known to hold an object; for other text
    /// the null would travel on into the getter under test.
    /// </summary>
    private static Dictionary<string, object?> Parse(string json) => JsonUtils.DictionaryFromJson(json)!;

    /// <summary>
    /// 3.5 gives the default instead of being cut to 3. 4294967297 is 2³² + 1, and only its low 32
    /// bits are kept, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 3}""", 3)]
    [InlineData("""{"a": "17"}""", 17)]
    [InlineData("""{"a": "seventeen"}""", -1)]
    [InlineData("""{"b": 3}""", -1)]
    [InlineData("""{"a": null}""", -1)]
    [InlineData("""{"a": 3.5}""", -1)]
    [InlineData("""{"a": 4294967297}""", 1)]
    public void Integers_come_from_whole_numbers_or_their_text_and_otherwise_the_default(string json, int expected)
    {
        Assert.Equal(expected, JsonUtils.GetIntFromJson(Parse(json), "a", -1));
    }

    /// <summary>
    /// The "2,5" row must give the default even under de-DE, where parsing with the current culture
    /// would accept it as 2.5.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 2}""", 2f)]
    [InlineData("""{"a": 2.5}""", 2.5f)]
    [InlineData("""{"a": "2.5"}""", 2.5f)]
    [InlineData("""{"a": "-1e2"}""", -100f)]
    [InlineData("""{"a": "2,5"}""", 9f)]
    [InlineData("""{"a": true}""", 9f)]
    [InlineData("""{"a": null}""", 9f)]
    [InlineData("""{}""", 9f)]
    public void Floats_read_the_same_on_a_device_that_writes_decimal_commas(string json, float expected)
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(expected, JsonUtils.GetFloatFromJson(Parse(json), "a", 9f));
    }

    /// <summary>
    /// Under de-DE a culture-bound conversion would write 2,5. A bool takes the .NET spelling
    /// "True", and a JSON null counts as missing, so it gives the default.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 5}""", "5")]
    [InlineData("""{"a": 2.5}""", "2.5")]
    [InlineData("""{"a": true}""", "True")]
    [InlineData("""{"a": "text"}""", "text")]
    [InlineData("""{"a": null}""", "none")]
    public void Texts_of_numbers_and_bools_do_not_depend_on_the_culture(string json, string expected)
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(expected, JsonUtils.GetString(Parse(json), "a", "none"));
    }

    /// <summary>
    /// The default passed is true, so "FALSE" is the row that proves the text is parsed; "yes" and
    /// null simply fall back.
    /// </summary>
    [Theory]
    [InlineData("""{"a": true}""", true)]
    [InlineData("""{"a": "FALSE"}""", false)]
    [InlineData("""{"a": "yes"}""", true)]
    [InlineData("""{"a": null}""", true)]
    public void Bools_parse_their_text_in_any_case(string json, bool expected)
    {
        Assert.Equal(expected, JsonUtils.GetBool(Parse(json), "a", true));
    }

    [Fact]
    public void Only_objects_and_arrays_of_the_tree_types_count_as_such()
    {
        Assert.Null(JsonUtils.DictionaryFromJson("[1, 2]"));
        Assert.Null(JsonUtils.DictionaryFromJson("{broken"));
        Assert.Null(JsonUtils.DictionaryFromJson(""));
        Assert.Null(JsonUtils.ArrayListFromJson("""{"a": 1}"""));

        var list = JsonUtils.ArrayListFromJson("""[1, 1.5, "x", true, null, {"k": []}]""")!;
        // Whole numbers become long and fractions double. Take(4) stops before the null item, on
        // which GetType would throw.
        Assert.Equal([typeof(long), typeof(double), typeof(string), typeof(bool)], list.Take(4).Select(v => v!.GetType()));
        Assert.Null(list[4]);
        Assert.IsType<List<object?>>(((Dictionary<string, object?>)list[5]!)["k"]);

        var dic = Parse("""{"o": {"x": 1}, "l": [1], "s": "t"}""");
        Assert.NotNull(JsonUtils.GetDictionary(dic, "o"));
        Assert.Null(JsonUtils.GetDictionary(dic, "l"));
        Assert.Null(JsonUtils.GetList(dic, "o"));
        Assert.Null(JsonUtils.GetList(dic, "missing"));
    }

    public static TheoryData<string, string> NotJson => new()
    {
        { "escaped lone high surrogate", """{"a": "\ud800"}""" },
        { "escaped lone low surrogate", """{"a": ["x\udc00y"]}""" },
        { "escaped pair in the wrong order", """{"a": "\ude00\ud83d"}""" },
        { "escaped lone surrogate in a key", """{"\ud800": 1}""" },
        { "unclosed object", """{"a": true""" },
        { "unclosed nested array", """{"a": [[1]}""" },
        { "text after the value", """{"a": 1} {}""" },
        { "trailing comma", """{"a": 1,}""" },
        { "comment", """{"a": 1 /* one */}""" },
        { "only white space", " \n " },
    };

    [Theory]
    [MemberData(nameof(NotJson))]
    public void Text_that_is_not_valid_json_gives_null_without_throwing(string name, string json)
    {
        Assert.True(JsonUtils.DictionaryFromJson(json) is null, name);
    }

    [Fact]
    public void Only_whole_surrogate_pairs_make_text()
    {
        // The two escapes are halves of one character and must be joined into U+1F600.
        Assert.Equal("\U0001F600", JsonUtils.DictionaryFromJson("""{"a": "\ud83d\ude00"}""")!["a"]);
        // Kept out of the theory's table, whose data would swap the lone half for a replacement character.
        Assert.Null(JsonUtils.DictionaryFromJson("{\"a\": \"\ud800\"}"));
    }

    /// <summary>
    /// The deepest case guards against a parser that calls itself for each level, which could run
    /// out of stack at 100,000 levels.
    /// </summary>
    [Theory]
    [InlineData(65)]
    [InlineData(1000)]
    [InlineData(100_000)]
    public void Valid_json_of_any_depth_parses(int depth)
    {
        var arrays = JsonUtils.ArrayListFromJson(new string('[', depth) + "7" + new string(']', depth));
        var objects = JsonUtils.DictionaryFromJson(string.Concat(Enumerable.Repeat("""{"k":""", depth)) + "7" + new string('}', depth));

        object? item = arrays;
        // The count starts at 1 because the outermost array is already in hand: for depth 65 this
        // goes down 64 levels, and the last Single below takes out the 7. The object loop starts
        // at 0, since its final step through "k" reaches the number itself.
        for (var level = 1; level < depth; level++) item = Assert.Single(Assert.IsType<List<object?>>(item));
        Assert.Equal(7L, Assert.Single(Assert.IsType<List<object?>>(item)));
        object? member = objects;
        for (var level = 0; level < depth; level++) member = Assert.IsType<Dictionary<string, object?>>(member)["k"];
        Assert.Equal(7L, member);
    }

    [Fact]
    public void A_path_may_pass_through_objects_kept_as_json_text()
    {
        // The value of "a" is a string holding an object, and inside it "c" is again a string
        // holding an object. Each must be parsed when the path reaches it, which is why the quotes
        // around d are escaped twice.
        var dic = Parse("""{"a": "{\"b\": {\"c\": \"{\\\"d\\\": 4}\"}}", "n": 5}""");

        var found = JsonUtils.GetDictionaryAtPath(dic, "a", "b", "c");

        Assert.Equal(4L, found!["d"]);
        // A missing key, a number at the end of the path and text that is not JSON each give null,
        // not an exception.
        Assert.Null(JsonUtils.GetDictionaryAtPath(dic, "a", "missing"));
        Assert.Null(JsonUtils.GetDictionaryAtPath(dic, "n"));
        Assert.Null(JsonUtils.GetDictionaryAtPath(Parse("""{"a": "not json"}"""), "a"));
    }

    [Fact]
    public void Enums_are_read_by_name_ignoring_case_or_by_number()
    {
        var dic = Parse("""{"s": "circle", "n": 1, "list": ["SQUARE", "Circle"], "bad": "Triangle"}""");

        Assert.Equal(Shape.Circle, JsonUtils.GetEnum<Shape>(dic, "s"));
        // A missing key gives -1, while a name the enumeration does not have, as in "bad" below,
        // throws.
        Assert.Equal((Shape)(-1), JsonUtils.GetEnum<Shape>(dic, "missing"));
        Assert.Equal(Shape.Square, JsonUtils.GetEnumFromInt<Shape>(dic, "n"));
        Assert.Equal([Shape.Square, Shape.Circle], JsonUtils.GetEnumList<Shape>(dic, "list"));
        Assert.Null(JsonUtils.GetEnumList<Shape>(dic, "s"));
        Assert.Throws<ArgumentException>(() => JsonUtils.GetEnum<Shape>(dic, "bad"));
    }

    [Fact]
    public void Arrays_and_vectors_read_their_items()
    {
        var dic = Parse("""{"f": [1, "2.5", 3.5], "i": [1, 2], "mixed": [1, 2.5], "v": {"x": 1.5}, "names": ["a", 3]}""");

        Assert.Equal([1f, 2.5f, 3.5f], JsonUtils.GetFloatArray(dic, "f"));
        Assert.Equal([1, 2], JsonUtils.GetIntArray(dic, "i"));
        // An item that is not whole makes the entire read fail; it is neither cut to 2 nor
        // skipped.
        Assert.Throws<InvalidCastException>(() => JsonUtils.GetIntArray(dic, "mixed"));
        // The object has no "y", so that part becomes 0. The default vector is used when the whole
        // key is missing.
        Assert.Equal(new(1.5f, 0f), JsonUtils.GetVector2(dic, "v"));
        Assert.Equal(new(7f, 8f), JsonUtils.GetVector2(dic, "missing", new(7f, 8f)));
        Assert.Equal(["a", "3"], JsonUtils.GetStringList(dic, "names"));
        // A value that is not a list gives an empty list here, whereas GetList and GetEnumList
        // give null.
        Assert.Empty(JsonUtils.GetStringList(dic, "v"));
    }

    [Fact]
    public void Typed_gets_and_reverse_lookups()
    {
        var dic = Parse("""{"n": 3, "s": "x", "z": null}""");

        Assert.Equal(3L, JsonUtils.Get(dic, "n", 0L));
        // The type of the default decides what matches: 3 is stored as a long, so asking with an
        // int default returns 9, while the long request above finds it.
        Assert.Equal(9, JsonUtils.Get(dic, "n", 9));
        Assert.Equal("d", JsonUtils.Get(dic, "z", "d"));
        // -1 wraps round to 2³² - 1 when read as unsigned.
        Assert.Equal(4294967295u, JsonUtils.GetUintFromJson(Parse("""{"u": -1}"""), "u"));
        // Both "b" and "c" hold 2, and the first one met is returned.
        Assert.Equal("b", JsonUtils.GetKey(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 2 }, 2));
        Assert.Null(JsonUtils.GetKey(new Dictionary<string, int> { ["a"] = 1 }, 5));
    }
}
