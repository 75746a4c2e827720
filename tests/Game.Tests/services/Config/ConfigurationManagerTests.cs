/*
 * Checks how parameters are read out of a document by path and how the Configurable types build on
 * the result. Manager.Init or Reconfigure walks the remotePath of each entry and stores what it
 * finds; the static getters and the Value properties then read the stored values. A path that
 * cannot be read is logged and leaves its parameter without a value, and the reader then gets a
 * fallback.
 */
using Kelto.Config;

namespace Sprintfield.Game.Tests.Services.Config;

public sealed class ConfigurationManagerTests : IDisposable
{
    private readonly ConfigRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_configurable_gives_its_static_value_unbound_the_document_value_when_read_and_the_manager_fallback_otherwise()
    {
        // Has both a parameter and a static value: the 7 must not show, neither before nor after
        // the document is read.
        var laps = new ConfigurableInt { param = ConfigRig.Laps, staticValue = 7, offset = 1 };
        var staticLaps = new ConfigurableInt { staticValue = 7, offset = 1 };
        var speed = new ConfigurableFloat { param = ConfigRig.Speed, offset = 0.5f };
        var fog = new ConfigurableBool { param = ConfigRig.Fog, negate = true };
        var title = new ConfigurableString { param = ConfigRig.Title, prefix = "<", suffix = ">" };

        // No document yet. The offset, the negation and the affixes apply to fallbacks too: -1 + 1
        // = 0, -1 + 0.5 = -0.5, false becomes true, and the text is wrapped.
        Assert.Equal((8, -1 + 1, -0.5f, true, "<fallback>"), (staticLaps.Value, laps.Value, speed.Value, fog.Value, title.Value));

        rig.Manager.Init(ConfigRig.Json("""{"race": {"laps": 3, "speed": 2.25}, "fog": true, "title": "Hi"}"""));

        // Now from the document: 3 + 1 = 4, 2.25 + 0.5 = 2.75, true negated, and "Hi" wrapped. The
        // unbound one stays at 7 + 1.
        Assert.Equal((8, 4, 2.75f, false, "<Hi>"), (staticLaps.Value, laps.Value, speed.Value, fog.Value, title.Value));
        Assert.Equal(("4", "2.75", "False"), (laps.ToString(), speed.ToString(), fog.ToString()));
        Assert.Equal((4, 4u, 2.75f), ((int)laps, (uint)laps, (float)speed));
        // The static getter gives the stored 3 without any offset. A parameter without an entry
        // gives the caller's default of 9, not the manager's fallback of -1.
        Assert.Equal((3, 9), (ConfigurationManager.GetInt(ConfigRig.Laps, 9), ConfigurationManager.GetInt((IntParam)2, 9)));
    }

    // path, document, then the laps read (null: none) and the line logged about the path (null: none).
    public static TheoryData<string, string, int?, string?> Paths => new()
    {
        { "race.laps", """{"race": {"laps": 5}}""", 5, null },
        { "race.laps", """{"race": {"laps": "6"}}""", 6, null },
        { "race.laps", """{"race": {"speed": 1}}""", null, "Didn't find path in remote config race.laps, stopped at: laps" },
        { "race.laps", """{"track": {"laps": 5}}""", null, "Didn't find path in remote config race.laps, stopped at: race" },
        { "race.laps.total", """{"race": {"laps": {"total": 8}}}""", 8, null },
        { "race.laps.total", """{"race": 5}""", null, "Failed to read path in remote config race.laps.total" },
        { "race.laps.total", """{"race": null}""", null, "Failed to read path in remote config race.laps.total" },
        { "laps", """{"laps": 2}""", 2, null },
    };

    /// <summary>
    /// There are two kinds of failure. A key missing from an object is reported with the step where
    /// the walk stopped, while a step into something that is not an object, such as 5 or null, is
    /// reported as a failed read. A number written as text, "6", is accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_is_walked_object_by_object_and_a_missing_or_unreadable_one_is_logged_and_skipped(string path, string json, int? laps, string? line)
    {
        // Replaced before Init, which is when the entries are read.
        rig.Manager.intParamsConfig = [new() { param = ConfigRig.Laps, remotePath = path }];

        rig.Manager.Init(ConfigRig.Json(json));

        Assert.Equal(laps ?? -1, ConfigurationManager.GetInt(ConfigRig.Laps, -1));
        // The entries for speed, fog and title may log lines of their own, so only lines that name
        // this path are kept. It stands at the end of one message and before a comma in the other.
        var aboutPath = rig.Messages.Where(m => m.EndsWith("remote config " + path, StringComparison.Ordinal) || m.Contains("remote config " + path + ",", StringComparison.Ordinal));
        Assert.Equal(line is null ? [] : [line], aboutPath);
    }

    [Fact]
    public void A_text_parameter_takes_only_a_text_and_the_next_entries_are_still_read()
    {
        // The entry that fails stands first, so reading "subtitle" shows that the loop went on
        // after it.
        rig.Manager.stringParamsConfig = [new() { param = ConfigRig.Title, remotePath = "title" }, new() { param = (StringParam)2, remotePath = "subtitle" }];

        rig.Manager.Init(ConfigRig.Json("""{"title": 12, "subtitle": "ok"}"""));

        // The number 12 is not converted to text, so the caller's default comes back.
        Assert.Equal(("none", "ok"), (ConfigurationManager.GetString(ConfigRig.Title, "none"), ConfigurationManager.GetString((StringParam)2, "none")));
        Assert.Contains("Failed to read path in remote config title", rig.Errors);
    }

    [Fact]
    public void Every_load_starts_from_nothing_so_a_value_gone_from_the_document_falls_back()
    {
        rig.Manager.Init(ConfigRig.Json("""{"race": {"laps": 3}, "fog": true}"""));
        // The second document no longer has "race", so the 3 from the first must be gone, while
        // fog is read anew.
        rig.Manager.Reconfigure(ConfigRig.Json("""{"fog": true}"""));
        Assert.Equal((-1, true), (ConfigurationManager.GetInt(ConfigRig.Laps, -1), ConfigurationManager.GetBool(ConfigRig.Fog, false)));

        // Null counts as a document without values and clears fog as well.
        rig.Manager.Reconfigure(null);

        Assert.False(ConfigurationManager.GetBool(ConfigRig.Fog, false));
    }
}
