/*
 * Tests the local publisher SDK directly, through its interface: the timing of its callbacks, how
 * it reads the remote config file, typed reads with defaults, and answers to level reports.
 * Callbacks arrive only when the SDKs are pumped, and the fixture's Wait brings due ones in. The
 * constructor records the settings and ready events as short texts, so tests can compare their
 * order and arguments. A test that reads values writes the file first, starts the SDK and waits
 * out the settings delay.
 */
using Kelto.Reporting;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services;

public sealed class PublisherStandInTests : IDisposable
{
    /// <summary>
    /// Three different delays keep the steps apart, and all are exact binary fractions, so the
    /// waits below add up to them without rounding.
    /// </summary>
    private readonly StandInFixture fixture = new(new StandInSettings { SettingsLoadDelay = 0.5f, ReadyDelay = 0.25f, LevelReportDelay = 1f });
    private readonly List<string> events = [];

    public PublisherStandInTests()
    {
        Sdk.SettingsLoaded += (success, error) => events.Add($"loaded {success} {error}");
        Sdk.Ready += () => events.Add("ready");
    }

    private IPublisherSdk Sdk => fixture.Sdks.Publisher;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Settings_load_then_ready_come_after_their_delays_and_only_from_the_pump()
    {
        fixture.WriteRemoteConfig("""{ "useSwipeController": false }""");
        Sdk.Start();

        // Ten seconds is far beyond both delays, yet nothing happens until the pump runs.
        fixture.World.Clock.Advance(10);
        Assert.Empty(events);

        fixture.Sdks.Pump();
        // One pump delivers just the settings, although the clock is also past the sum of both
        // delays. The ready delay is counted from this delivery, so it takes two more waits of
        // 0.125 to reach 0.25.
        Assert.Equal(["loaded True None"], events);
        fixture.Wait(0.125);
        Assert.Equal(["loaded True None"], events);
        fixture.Wait(0.125);
        Assert.Equal(["loaded True None", "ready"], events);
        Assert.True(Sdk.HasValue("useSwipeController"));
    }

    [Theory]
    [InlineData(null, PublisherSdkError.RemoteConfigMissing, LogType.Warning, "Remote config not found at ")]
    [InlineData("{ \"initialCoins\": 10, ", PublisherSdkError.RemoteConfigUnreadable, LogType.Error, " is unreadable")]
    [InlineData("{ \"initialCoins\": 10, \"name\": \"\\ud800\" }", PublisherSdkError.RemoteConfigUnreadable, LogType.Error, " is unreadable")]
    [InlineData("[1, 2, 3]", PublisherSdkError.RemoteConfigUnreadable, LogType.Error, " is unreadable")]
    [InlineData("", PublisherSdkError.RemoteConfigUnreadable, LogType.Error, " is unreadable")]
    public void A_missing_or_broken_file_is_a_failed_load_with_a_log_line_and_the_sdk_still_gets_ready(string? contents, PublisherSdkError error, LogType level, string logged)
    {
        if (contents is not null) fixture.WriteRemoteConfig(contents);
        Sdk.Start();

        fixture.Wait(0.5);
        fixture.Wait(0.25);

        Assert.Equal([$"loaded False {error}", "ready"], events);
        Assert.Contains(fixture.World.Lines, line => line.Type == level && line.Text.Contains(logged, StringComparison.Ordinal));
        // Two of the broken files do contain initialCoins with 10. The load is all or nothing, so
        // that value must not show up and the asked default 7 is returned.
        Assert.False(Sdk.HasValue("initialCoins"));
        Assert.Equal(7, Sdk.GetValue("initialCoins", 7));
    }

    /// <summary>
    /// Whole numbers widen to float, so 4 gives 4f, but 2.5 is not cut down to an int. 3000000000
    /// is above the int maximum of 2147483647 and counts as a mismatch too.
    /// </summary>
    public static TheoryData<string, object, object, bool> TypedReads => new()
    {
        // stored JSON value, asked default, expected result, warned
        { "true", false, true, false },
        { "1", false, false, true },
        { "\"true\"", false, false, true },
        { "42", -1, 42, false },
        { "-1", 5, -1, false },
        { "2.5", -1, -1, true },
        { "3000000000", -1, -1, true },
        { "\"42\"", -1, -1, true },
        { "2.5", -1f, 2.5f, false },
        { "4", -1f, 4f, false },
        { "false", -1f, -1f, true },
        { "\"hi\"", "", "hi", false },
        { "12", "", "", true },
        { "null", "x", "x", true },
        { "{}", true, true, true },
    };

    [Theory]
    [MemberData(nameof(TypedReads))]
    public void Typed_reads_give_the_stored_value_or_on_a_type_mismatch_the_asked_default_and_a_warning(string stored, object asked, object expected, bool warned)
    {
        fixture.WriteRemoteConfig("{ \"key\": " + stored + " }");
        Sdk.Start();
        fixture.Wait(0.5);

        // The row's values are typed as object, so the runtime type of the asked default has to
        // pick the overload; whatever is not bool, int or float is read as a string.
        object result = asked switch
        {
            bool flag => Sdk.GetValue("key", flag),
            int whole => Sdk.GetValue("key", whole),
            float number => Sdk.GetValue("key", number),
            _ => Sdk.GetValue("key", (string)asked),
        };

        Assert.Equal(expected, result);
        // Presence is independent of type: the key exists even when its value is null or does not
        // fit the asked type.
        Assert.True(Sdk.HasValue("key"));
        Assert.Equal(warned, fixture.World.Lines.Any(line => line.Type == LogType.Warning && line.Text.Contains("Remote value 'key'", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_key_the_file_lacks_gives_the_default_without_a_warning()
    {
        fixture.WriteRemoteConfig("{}");
        Sdk.Start();
        fixture.Wait(0.5);

        Assert.False(Sdk.HasValue("missing"));
        Assert.Equal("d", Sdk.GetValue("missing", "d"));
        // An absent key is a normal case, unlike a mismatch, so it leaves no warning at all.
        Assert.DoesNotContain(fixture.World.Lines, line => line.Type == LogType.Warning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_reports_are_answered_once_after_the_delay(bool completed)
    {
        var answers = 0;
        if (completed) Sdk.NotifyLevelCompleted(3, () => answers++, null);
        else Sdk.NotifyLevelFailed(3, () => answers++, null);

        // Three quarters of a second is short of the one-second delay; the next quarter completes
        // it, and the further minute shows that the answer is not repeated.
        fixture.Wait(0.75);
        Assert.Equal(0, answers);
        fixture.Wait(0.25);
        Assert.Equal(1, answers);
        fixture.Wait(60);
        Assert.Equal(1, answers);

        var name = completed ? "NotifyLevelCompleted" : "NotifyLevelFailed";
        Assert.Equal(["call " + name, "callback " + name + "Callback"], fixture.Operations("publisher"));
        // Both the call line and the callback line carry the reported level.
        Assert.All(fixture.Lines("publisher"), line => Assert.Equal(3, line.GetProperty("args").GetProperty("level").GetInt32()));
    }

    [Fact]
    public void With_auto_answer_off_a_level_report_is_never_answered()
    {
        // Set after the SDK was built, so the SDK has to read the setting when it handles a report
        // and not keep a copy from construction.
        fixture.Settings.AutoAnswerLevelReports = false;
        var answers = 0;
        Sdk.NotifyLevelCompleted(1, () => answers++, null);

        // A hundred separate waits give the SDK many chances to answer over 1000 seconds, and the
        // report must still be counted as pending afterwards.
        for (var i = 0; i < 100; i++) fixture.Wait(10);

        Assert.Equal(0, answers);
        Assert.Equal(1, ((LocalPublisherSdk)Sdk).PendingLevelReports);
        Assert.Equal(["call NotifyLevelCompleted"], fixture.Operations("publisher"));
    }
}
