/*
 * Follows a remote configuration from its arrival to the values the game reads.
 * RemoteConfigManager parses the document, saves it if none was saved, settles on a test, lays the
 * country's values and then the test's over the common ones, and hands the result to the
 * registered configurables. The tests feed documents in through OnConfigLoaded or LoadConfig and
 * read back the saved state, the values, the log and ShouldDelayLoadingScript, which tells whether
 * loading is still being held up. The static merge, listing and draw methods are also tested on
 * their own.
 */
using Kelto;
using Kelto.Config;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Services.Config;

public sealed class RemoteConfigManagerTests : IDisposable
{
    // Both tests always draw, so the first is chosen; Germany has its own speed and title.
    private const string Document = """
        {
          "race": {"laps": 3, "speed": 1.5},
          "title": "Base",
          "DE": {"race": {"speed": 2.5}, "title": "Hallo"},
          "test": [
            {"id": "fast", "chance": 1, "params": {"race": {"laps": 5}, "title": "Fast"}},
            {"id": "slow", "chance": 1, "params": {"race": {"laps": 1}}}
          ]
        }
        """;

    private readonly ConfigRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Reads what the rig's manager took in; -1 or null marks a value that no document supplied.
    /// </summary>
    private static (int Laps, float Speed, string? Title) Values() =>
        (ConfigurationManager.GetInt(ConfigRig.Laps, -1), ConfigurationManager.GetFloat(ConfigRig.Speed, -1), ConfigurationManager.GetString(ConfigRig.Title, null));

    [Fact]
    public void The_first_document_is_saved_a_test_is_drawn_and_the_country_then_the_test_values_go_on_top()
    {
        rig.Remote.OnConfigLoaded(Document);

        Assert.Equal(Document, rig.State.SavedJsonConfig);
        Assert.Equal("fast", rig.State.TestId);
        Assert.Equal(["fast", "slow"], rig.Remote.AvailableTestIDs);
        // Laps go from 3 to 5 by the test, speed from 1.5 to 2.5 by the country, and the title
        // from "Base" to "Hallo" to "Fast", because the test's values are laid on last.
        Assert.Equal((5, 2.5f, "Fast"), Values());
        Assert.False(rig.Remote.ShouldDelayLoadingScript);
        Assert.Equal(1, rig.Manager.Reconfigures);
    }

    // saved before, received, then saved after, whether the configurables took a document, and the line logged.
    public static TheoryData<string?, string, string?, bool, string> Received => new()
    {
        { null, "", null, false, "No config" },
        { Document, Document, Document, false, "Same as saved config" },
        { null, "{\"race\": ", null, false, "Failed to parse JSON" },
        { """{"title": "Old"}""", Document, """{"title": "Old"}""", true, "Got config: " + Document },
    };

    /// <summary>
    /// The last row is the only one that is applied: the new values count at once, yet the older
    /// document stays the saved one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Received))]
    public void A_document_that_is_empty_the_same_or_broken_changes_nothing_and_one_that_differs_from_the_saved_is_applied_unsaved(
        string? saved, string json, string? savedAfter, bool applied, string line)
    {
        rig.State.SavedJsonConfig = saved;
        // A saved document comes with a test already recorded. It is "slow", where a fresh draw
        // would give "fast", so a second draw would show.
        rig.State.TestId = saved is null ? null : "slow";

        rig.Remote.OnConfigLoaded(json);

        Assert.Equal(savedAfter, rig.State.SavedJsonConfig);
        Assert.Equal(saved is null ? null : "slow", rig.State.TestId);
        Assert.Equal(applied ? 1 : 0, rig.Manager.Reconfigures);
        // The test "slow" sets only the laps, so the speed and the title remain those of the
        // country.
        if (applied) Assert.Equal((1, 2.5f, "Hallo"), Values());
        Assert.Contains(line, rig.Messages);
        Assert.False(rig.Remote.ShouldDelayLoadingScript);
    }

    [Fact]
    public void Tests_chosen_by_hand_wait_for_the_chooser()
    {
        rig.Remote.manuallyChooseTest = true;

        rig.Remote.OnConfigLoaded(Document);
        // The document is already saved, but no configurable has seen it and loading stays held up
        // until a test is chosen.
        Assert.Equal((Document, null, 0, true), (rig.State.SavedJsonConfig, rig.State.TestId, rig.Manager.Reconfigures, rig.Remote.ShouldDelayLoadingScript));

        rig.Remote.ChooseTest("slow");

        Assert.Equal("slow", rig.State.TestId);
        Assert.Equal((1, 2.5f, "Hallo"), Values());
        Assert.False(rig.Remote.ShouldDelayLoadingScript);
    }

    [Fact]
    public void Loading_starts_from_the_saved_document_with_its_overrides_and_a_late_configurable_takes_it_at_once()
    {
        // Both are set before LoadConfig, which applies the saved document before any download has
        // finished.
        rig.State.SavedJsonConfig = Document;
        rig.State.TestId = "slow";

        rig.Remote.LoadConfig();

        Assert.Contains("Loading config from: https://config.sprintfield.example/com.example.game.2.1.json", rig.Messages);
        // The saved values are in use already, but loading is still held up while the download is
        // pending.
        Assert.True(rig.Remote.IsInitialized && rig.Remote.ShouldDelayLoadingScript);
        // The saved document goes to Init; Reconfigure is for documents that arrive later.
        Assert.Equal((1, 0), (rig.Manager.Inits, rig.Manager.Reconfigures));
        Assert.Equal((1, 2.5f, "Hallo"), Values());

        var late = new Recording();
        rig.Remote.Register(late);
        // A configurable registered after loading gets the document during Register itself, and it
        // is the very object the manager holds, not a copy.
        Assert.Same(rig.Remote.LoadedConfig, Assert.Single(late.Taken));
    }

    [Fact]
    public void The_test_document_of_the_asset_arrives_at_once_without_its_comments()
    {
        rig.Remote.useTestConfig = true;
        // The // line is not valid JSON, so the 9 can be read only if comments are removed before
        // parsing.
        rig.Remote.testConfig = new TextAsset("{\n  // the laps\n  \"race\": {\"laps\": 9}\n}\n");

        rig.Remote.LoadConfig();

        // Using the test document is logged as an error, although the loading succeeds.
        Assert.Contains("Loading test config defined in RemoteConfigManager", rig.Errors);
        Assert.Equal(9, Values().Laps);
        Assert.False(rig.Remote.ShouldDelayLoadingScript);
    }

    [Fact]
    public void A_failed_download_is_logged_and_ends_the_loading()
    {
        rig.Remote.LoadConfig();

        // Plays the part of the download's end: an error text and no document.
        rig.Remote.OnConfigRequestCompleted("HTTP/1.1 503 Service Unavailable", null);

        Assert.Contains("Failed to load remote config: HTTP/1.1 503 Service Unavailable", rig.Errors);
        Assert.False(rig.Remote.ShouldDelayLoadingScript);
        Assert.Null(rig.State.SavedJsonConfig);
    }

    [Fact]
    public void A_configurable_that_fails_is_logged_and_the_others_still_take_the_document()
    {
        var failing = new Recording { Fails = true };
        var after = new Recording();
        // Registered ahead of the other, so an exception that got out would keep the second one
        // from being served.
        rig.Remote.Register(failing);
        rig.Remote.Register(after);

        rig.Remote.OnConfigLoaded(Document);

        Assert.Single(after.Taken);
        Assert.Contains(rig.Errors, e => e.StartsWith("Configurable " + failing + " failed to take the config", StringComparison.Ordinal));
    }

    // base, overrides, then the merged document, as JSON.
    public static TheoryData<string, string, string> Merges => new()
    {
        { """{"a": 1}""", """{"a": 2}""", """{"a":2}""" },
        { """{"a": 1}""", """{"b": 2}""", """{"a":1,"b":2}""" },
        { """{"a": {"x": 1, "y": 1}}""", """{"a": {"y": 2, "z": 3}}""", """{"a":{"x":1,"y":2,"z":3}}""" },
        { """{"a": 1}""", """{"a": {"x": 1}}""", """{"a":1}""" },
        { """{"a": {"x": 1}}""", """{"a": 5}""", """{"a":5}""" },
        { """{"a": {"b": {"c": 1}}, "d": 1}""", """{"a": {"b": {"c": 2}}, "d": 2}""", """{"a":{"b":{"c":2}},"d":2}""" },
        { """{}""", """{"a": {"x": 1}}""", """{"a":{"x":1}}""" },
    };

    /// <summary>
    /// A plain value replaces an object, so {"x": 1} becomes 5, but an object over a plain value is
    /// dropped and the 1 stays. Where the key is missing, an object is taken over whole. Keys that
    /// only the base has are kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Merges))]
    public void Overrides_merge_object_by_object_and_never_put_an_object_over_a_plain_value(string orig, string overrides, string merged)
    {
        var document = ConfigRig.Json(orig);

        // Changes its first argument in place, so the result is read from the same dictionary.
        RemoteConfigManager.OverwriteConfig(document, ConfigRig.Json(overrides));

        Assert.Equal(merged, JsonUtils.ToJson(document));
    }

    [Fact]
    public void A_document_nested_beyond_any_stack_still_merges()
    {
        // Deep enough that a method calling itself for each level would be likely to overflow the
        // stack, which ends the process and cannot be caught. The parsing and the merge both have
        // to get through it.
        const int depth = 100_000;
        // With a depth of 2 this gives {"a":{"a":1}}.
        var nested = string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);

        // ":1}" occurs only at the innermost value, so the two documents differ there alone.
        RemoteConfigManager.OverwriteConfig(ConfigRig.Json(nested), ConfigRig.Json(nested.Replace(":1}", ":2}", StringComparison.Ordinal)));

        // The line is logged where the two values meet, which shows that the merge reached the
        // bottom.
        Assert.Contains("Overriding a = 1 -> 2", rig.Messages);
    }

    [Fact]
    public void A_country_value_that_is_not_an_object_is_skipped_with_a_warning()
    {
        rig.Remote.OnConfigLoaded("""{"race": {"laps": 3}, "DE": 4}""");

        // The common values still apply when the country's entry is unusable.
        Assert.Equal(3, Values().Laps);
        Assert.Contains(rig.World.Lines, l => l.Type == LogType.Warning && l.Text.Contains("The country's values of the remote config were not applied", StringComparison.Ordinal));
    }

    // Tests of a document, then the ids listed and the error logged, if any.
    public static TheoryData<string, string[], string?> TestLists => new()
    {
        { """{"test": [{"id": "a", "chance": 0.5}, {"id": "b", "chance": 0.5}]}""", ["a", "b"], null },
        { """{"test": [{"id": "a"}, {"id": "b", "chance": 0.5}]}""", ["b"], "There is a test without a test ID or chance. Continuing..." },
        { """{"test": [3, {"id": "b", "chance": 0.5}]}""", ["b"], "There is a test without a test ID or chance. Continuing..." },
        { """{"test": [{"id": "", "chance": 0.5}]}""", [""], "Test has empty test ID!" },
        { """{"tests": []}""", [], "No tests configured" },
        { """{"test": {"id": "a"}}""", [], "Exception when trying to iterate tests! " },
    };

    /// <summary>
    /// A test without an id or a chance, or one that is not an object, is left out with an error,
    /// and the rest are still listed. An empty id is reported but stays in the list. A missing
    /// "test" key or one that holds no array gives an empty list.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestLists))]
    public void The_test_ids_are_those_of_the_well_formed_tests(string json, string[] ids, string? error)
    {
        Assert.Equal(ids, RemoteConfigManager.GetAvailableTestIDs(ConfigRig.Json(json)));

        // Null means that no error at all was logged; otherwise there must be exactly one, and
        // only its start is compared, as more text may follow.
        if (error is null) Assert.Empty(rig.Errors);
        else Assert.StartsWith(error, Assert.Single(rig.Errors));
    }

    [Fact]
    public void A_device_always_draws_the_same_test_and_the_global_draws_go_on_as_if_none_was_made()
    {
        var document = ConfigRig.Json("""{"test": [{"id": "a", "chance": 0.2}, {"id": "b", "chance": 0.5}]}""");
        var random = rig.World.World.Random;
        // The draw must leave the world's shared generator as it found it, or it would change the
        // random numbers of the game that follow.
        var before = random.State;

        var first = RemoteConfigManager.SelectTestID(document);
        Assert.Equal(before, random.State);
        // Moves the shared generator on, so an equal second draw shows that the result hangs on
        // the device and not on the generator's state.
        random.Range(0, 10);
        // SelectTestID returns the id without recording it. If it did record it, this second call
        // would fail because a test was already set.
        Assert.Equal(first, RemoteConfigManager.SelectTestID(document));

        // Over many devices, each test is drawn about as often as its chance of the devices left says.
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["none"] = 0 };
        // The tests are tried in order, each on the devices left over: a gets 0.2 of 2000 = 400, b
        // gets 0.5 of the other 1600 = 800, and 800 get none. The ranges allow 100 either way. The
        // device ids are fixed, so the counts are the same on each run.
        for (var device = 0; device < 2000; device++)
        {
            rig.State.Udid = "device-" + device;
            // Null means that no test was drawn. A failed draw gives an empty text, which is no
            // key of this dictionary and would throw here.
            counts[RemoteConfigManager.SelectTestID(document) ?? "none"]++;
        }
        Assert.InRange(counts["a"], 300, 500);
        Assert.InRange(counts["b"], 700, 900);
        Assert.InRange(counts["none"], 700, 900);
    }

    // Tests, the test id already recorded, then the result and the error logged.
    public static TheoryData<string, string?, string?, string> FailedDraws => new()
    {
        { """{"test": [{"id": "", "chance": 1}, {"id": "b", "chance": 0}]}""", null, "", "Test with chance 1 chosen but has empty test ID!" },
        { """{"race": {}}""", null, "", "No tests configured" },
        { """{"test": [{"id": "a", "chance": 1.5}]}""", null, "", "Exception when trying to select test! RandBool got chance out of range: 1.5" },
        { """{"test": [{"id": "a", "chance": 1}]}""", "old", "", "Exception when trying to select test! Trying to set test ID when already in test old" },
    };

    /// <summary>
    /// All four failures give an empty text, unlike the null of a draw that simply hits no test. An
    /// exception inside the draw, as for a chance of 1.5 or a test already recorded, is caught and
    /// logged, not passed on.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedDraws))]
    public void A_draw_that_cannot_choose_is_logged_and_leaves_the_generator_as_it_was(string json, string? testId, string? result, string error)
    {
        rig.State.TestId = testId;
        var before = rig.World.World.Random.State;

        Assert.Equal(result, RemoteConfigManager.SelectTestID(ConfigRig.Json(json)));

        Assert.Equal(error, Assert.Single(rig.Errors));
        // The generator's state has to be put back on the failing paths too, including those that
        // throw.
        Assert.Equal(before, rig.World.World.Random.State);
    }

    /// <summary>
    /// Stands in for a part of the game that takes documents. Init and Reconfigure are recorded
    /// alike, and the document is kept by reference so that a test can check its identity.
    /// </summary>
    private sealed class Recording : IConfigurable
    {
        public bool Fails { get; init; }
        public List<Dictionary<string, object?>?> Taken { get; } = [];

        public void Init(Dictionary<string, object?>? config) => Take(config);

        public void Reconfigure(Dictionary<string, object?>? config) => Take(config);

        private void Take(Dictionary<string, object?>? config)
        {
            // Throws before adding, so a failing instance records nothing.
            if (Fails) throw new InvalidOperationException("cannot");
            Taken.Add(config);
        }
    }
}
