/*
 * Runs the forwarder on top of a local publisher SDK that answers after fixed delays, and checks
 * remote parameters, hub messages and telemetry. StartAndLoad starts it and waits long enough for
 * the settings but not for the ready signal, which takes a second wait. One probe writes the hub
 * messages into a journal in order of arrival. Loaded values sit in static tables that the
 * parameters look up by key, so a test writes the config file before a start, and starts the SDK
 * again to load a changed file.
 */
using Kelto;
using Kelto.Config;
using Kelto.Reporting;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core.Messages;

namespace Sprintfield.Game.Tests.Services;

/// <summary>The publisher forwarder over the local publisher SDK: remote values, the loading delay and the stage report.</summary>
public sealed class PublisherForwarderTests : IDisposable
{
    /// <summary>
    /// With the three delays equal, each Wait(0.5) completes just one step: settings at 0.5
    /// seconds, ready at 1.0. Halves are exact in binary, so no rounding can push an answer past
    /// the wait.
    /// </summary>
    private readonly StandInFixture fixture = new(new StandInSettings { SettingsLoadDelay = 0.5f, ReadyDelay = 0.5f, LevelReportDelay = 0.5f });
    private readonly List<string> journal = [];
    private readonly HalvarinEvents halvarin;

    public PublisherForwarderTests()
    {
        // The four lists name the bool, float, int and string keys, in that order. The key
        // "absent" is listed on purpose although no test's file holds it.
        halvarin = new HalvarinEvents(fixture.Sdks.Publisher, ["flag", "absent"], ["ratio"], ["count", "minus"], ["label"], fixture.Sdks.AnalyticsTelemetry);
        var probe = new HubProbe("hub", journal);
        GlobalMessagesHub.Instance.Subscribe<RemoteConfigReceivedMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<HalvarinReadyMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<RequestDisableInputMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<RequestEnableInputMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<ReportStageCompleteCallbackReceivedMessage>(probe);
    }

    public void Dispose() => fixture.Dispose();

    private void StartAndLoad()
    {
        halvarin.Start();
        fixture.Wait(0.5);
    }

    [Fact]
    public void Listed_keys_the_file_holds_are_copied_and_remote_values_read_them()
    {
        fixture.WriteRemoteConfig("""{ "flag": true, "ratio": 0.5, "count": 12, "minus": -1, "label": "blue", "unlisted": 3 }""");
        var flag = new RemoteBoolParam { key = "flag" };
        var count = new RemoteIntParam { key = "count", defaultValue = 5 };
        var minus = new RemoteIntParam { key = "minus", defaultValue = 5 };
        var absent = new RemoteBoolParam { key = "absent", defaultValue = true };
        var unlisted = new RemoteIntParam { key = "unlisted", defaultValue = 9 };
        // Nothing is loaded yet, so each parameter gives its default: false where none was set,
        // and 5 for the count.
        Assert.Equal((false, 5), (flag.Value, count.Value));

        StartAndLoad();

        Assert.True(flag.Value);
        Assert.Equal(0.5f, new RemoteFloatParam { key = "ratio" }.Value);
        Assert.Equal(12, count.Value);
        Assert.Equal(-1, minus.Value);
        Assert.Equal("blue", new RemoteStringParam { key = "label" }.Value);
        // Two different ways to end at the default: "absent" is listed but not in the file, while
        // "unlisted" is in the file with 3 but was never asked for, so it stays 9.
        Assert.True(absent.Value);
        Assert.Equal(9, unlisted.Value);
        // A missing key must not be stored as false, since a stored value would hide the
        // parameter's own default of true.
        Assert.False(HalvarinEvents.RemoteBools.ContainsKey("absent"));
    }

    [Fact]
    public void Handlers_of_the_settings_announcement_still_read_the_previous_values()
    {
        fixture.WriteRemoteConfig("""{ "count": 12 }""");
        var count = new RemoteIntParam { key = "count", defaultValue = 5 };
        var seen = new List<int>();
        // The message is published before the new values are copied into the tables. During the
        // first load the handler therefore reads the default 5, and during the second it reads 12
        // although the file already says 20.
        GlobalMessagesHub.Instance.Subscribe<RemoteConfigReceivedMessage>(new HubProbe("reader", journal) { Reaction = _ => seen.Add(count.Value) });

        StartAndLoad();
        fixture.WriteRemoteConfig("""{ "count": 20 }""");
        // Starting the SDK directly is enough for a reload, because the forwarder is still
        // listening to it.
        fixture.Sdks.Publisher.Start();
        fixture.Wait(0.5);

        Assert.Equal([5, 12], seen);
        Assert.Equal(20, count.Value);
    }

    [Fact]
    public void A_later_load_overwrites_what_it_delivers_and_keeps_keys_it_lacks()
    {
        fixture.WriteRemoteConfig("""{ "flag": true, "count": 12 }""");
        StartAndLoad();
        fixture.WriteRemoteConfig("""{ "count": 20 }""");
        fixture.Sdks.Publisher.Start();
        fixture.Wait(0.5);

        // The second file has no "flag", and its earlier value survives: a load merges into the
        // tables and does not clear them first.
        Assert.True(new RemoteBoolParam { key = "flag" }.Value);
        Assert.Equal(20, new RemoteIntParam { key = "count" }.Value);
    }

    [Fact]
    public void A_key_listed_under_two_types_is_fetched_for_both()
    {
        fixture.WriteRemoteConfig("""{ "both": 3 }""");
        // A whole number such as 3 can be read as float and as int, and each type has its own
        // table, so the shared key causes no clash.
        new HalvarinEvents(fixture.Sdks.Publisher, [], ["both"], ["both"], []).Start();
        fixture.Wait(0.5);

        Assert.Equal((3f, 3), (new RemoteFloatParam { key = "both" }.Value, new RemoteIntParam { key = "both" }.Value));
    }

    /// <summary>
    /// The condition draws when the flag equals drawIfTrue, so false with false draws. In the "{}"
    /// rows the flag is missing and the parameter's default of true is compared instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "flag": true }""", true, true)]
    [InlineData("""{ "flag": true }""", false, false)]
    [InlineData("""{ "flag": false }""", false, true)]
    [InlineData("{}", false, false)]
    [InlineData("{}", true, true)]
    public void A_remote_bool_condition_draws_while_the_value_matches_its_setting(string remoteConfig, bool drawIfTrue, bool draws)
    {
        fixture.WriteRemoteConfig(remoteConfig);
        var condition = new SceneObject("Badge", fixture.World.World.Scenes.ActiveScene).AddComponent<DrawIfRemoteBool>();
        condition.remoteBool = new RemoteBoolParam { key = "flag", defaultValue = true };
        condition.drawIfTrue = drawIfTrue;

        StartAndLoad();

        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    [Fact]
    public void A_failed_load_is_logged_and_announced_and_keeps_earlier_values()
    {
        fixture.WriteRemoteConfig("""{ "count": 12 }""");
        StartAndLoad();
        fixture.WriteRemoteConfig("not json");
        fixture.Sdks.Publisher.Start();
        fixture.Wait(0.5);

        Assert.Equal(12, HalvarinEvents.RemoteInts["count"]);
        // One announcement per load, the failed one included, so whoever waits for the settings
        // message is not left hanging by a broken file.
        Assert.Equal(2, journal.Count(entry => entry == "hub:RemoteConfigReceivedMessage"));
        var texts = fixture.World.Texts.ToList();
        Assert.Contains(texts, text => text.EndsWith("Halvarin settings loaded: True", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.EndsWith("Halvarin settings loaded: False", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.EndsWith("Halvarin error: RemoteConfigUnreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_screen_is_held_from_start_until_the_sdk_is_ready()
    {
        // Nothing is held before Start, so a forwarder that is never started cannot block the
        // loading screen.
        Assert.False(halvarin.ShouldDelayLoadingScript);
        StartAndLoad();
        // Having the settings is not enough to release the screen; it stays held until the ready
        // signal half a second later.
        Assert.True(halvarin.ShouldDelayLoadingScript);

        fixture.Wait(0.5);

        Assert.False(halvarin.ShouldDelayLoadingScript);
        Assert.Equal(["hub:RemoteConfigReceivedMessage", "hub:HalvarinReadyMessage"], journal);
        Assert.EndsWith("Halvarin ready!", fixture.World.Texts.Last(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, "NotifyLevelCompleted")]
    [InlineData(false, "NotifyLevelFailed")]
    public void A_stage_report_turns_input_off_until_the_sdk_answers(bool won, string notification)
    {
        halvarin.ReportStageComplete(4, won);

        // Checked before any time passes: input goes off within the call itself, so no tap can
        // slip in while the answer is pending.
        Assert.Equal(["hub:RequestDisableInputMessage"], journal);
        Assert.Contains(fixture.World.Texts, text => text.EndsWith($"Halvarin sending stage complete event, stage 4, win? {won}. Disabling input..", StringComparison.Ordinal));
        fixture.Wait(0.5);

        // Input comes back before the callback message goes out, so handlers of that message
        // already run after the enabling request.
        Assert.Equal(["hub:RequestDisableInputMessage", "hub:RequestEnableInputMessage", "hub:ReportStageCompleteCallbackReceivedMessage"], journal);
        Assert.Equal(["call " + notification, "callback " + notification + "Callback"], fixture.Operations("publisher"));
    }

    [Fact]
    public void An_unanswered_stage_report_leaves_input_off()
    {
        fixture.Settings.AutoAnswerLevelReports = false;
        halvarin.ReportStageComplete(1, true);

        // Ten minutes of fixture time without an answer: the forwarder does not turn input back on
        // by itself within that span.
        fixture.Wait(600);

        Assert.Equal(["hub:RequestDisableInputMessage"], journal);
    }

    [Fact]
    public void Custom_events_reach_the_sdk_unchanged_and_progression_only_the_local_record()
    {
        halvarin.Event("Test", "Test01", "", "");
        halvarin.EventProgression(HalvarinProgressionStatus.GameStart, 3);

        // Finding a single publisher line after both calls is what shows that the progression
        // event did not go to the SDK; it is found in the analytics record below.
        var sent = Assert.Single(fixture.Lines("publisher"));
        Assert.Equal("TrackEvent", sent.GetProperty("op").GetString());
        Assert.Equal("Test01", sent.GetProperty("args").GetProperty("value1").GetString());
        var recorded = Assert.Single(fixture.Lines("analytics"));
        Assert.Equal("GameStart", recorded.GetProperty("args").GetProperty("status").GetString());
    }
}
