using System.Text.Json;
using Kelto.Reporting;
using Kelto.ServiceProviders.Facebook;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services;

/// <summary>The social-network controller over its stand-in, whose calls are read back from the telemetry file.</summary>
public sealed class SocialNetworkTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly FacebookController controller;
    private readonly FacebookEvents events;

    public SocialNetworkTests()
    {
        controller = new FacebookController { sdk = fixture.Sdks.SocialNetwork };
        events = new FacebookEvents(controller);
    }

    private StandInSettings Settings => fixture.Settings;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Events_logged_before_the_first_initialisation_go_out_once_in_order_when_it_completes_and_later_ones_at_once()
    {
        // Logged before OnGameAwake, and "Test" after it but before the answer: both must wait,
        // which is why the file holds nothing but the Init call at first.
        events.LogEvent("StageStart", null, new Dictionary<string, object> { [FacebookEvents.Level] = 1 });
        controller.OnGameAwake();
        events.LogEvent("Test", 2.5f);
        Assert.Equal(["call Init"], Calls());

        fixture.Wait(Settings.SocialInitDelay);
        events.LogEvent("RV", 1);
        // The SDK is up by now, so this resume adds a second ActivateApp but no second Init. The
        // wait after it would bring out a late answer if one had been started.
        controller.OnApplicationResume();
        fixture.Wait(Settings.SocialInitDelay);

        Assert.Equal(
            ["call Init", "callback InitComplete", "call ActivateApp", "call LogAppEvent StageStart", "call LogAppEvent Test", "call LogAppEvent RV", "call ActivateApp"],
            Calls());
        var first = AppEvents()[0].GetProperty("args");
        Assert.Equal(1, first.GetProperty("parameters").GetProperty(FacebookEvents.Level).GetInt32());
        // 2.5 is exact in binary, so the float sent and the double read back compare equal without
        // a tolerance.
        Assert.Equal(2.5, AppEvents()[1].GetProperty("args").GetProperty("valueToSum").GetDouble());
        Assert.Contains(fixture.World.Texts, line => line.Contains("already initialized", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_initialisation_keeps_the_queue_for_the_next_resume_that_succeeds()
    {
        Settings.SocialInitFails = true;
        events.LogEvent("StageStart");
        events.LogEvent("StageComplete", 1);
        controller.OnGameAwake();
        fixture.Wait(Settings.SocialInitDelay);
        // A resume after a failed start tries again; this one fails too, and the queue must
        // survive both failures.
        controller.OnApplicationResume();
        fixture.Wait(Settings.SocialInitDelay);
        Assert.Empty(AppEvents());
        Assert.DoesNotContain("call ActivateApp", Calls());
        Assert.Contains(fixture.World.Texts, line => line.Contains("Failed to initialize", StringComparison.Ordinal));

        Settings.SocialInitFails = false;
        controller.OnApplicationResume();
        fixture.Wait(Settings.SocialInitDelay);
        // One more resume after the success: were the queue not emptied by the flush, both events
        // would appear twice below.
        controller.OnApplicationResume();
        fixture.Wait(Settings.SocialInitDelay);

        Assert.Equal(["StageStart", "StageComplete"], AppEvents().Select(Name));
    }

    [Fact]
    public void A_resume_before_the_first_initialisation_ended_starts_no_second_one()
    {
        controller.OnGameAwake();
        // The first Init is still unanswered here, so this resume must neither start another nor
        // activate the app itself.
        controller.OnApplicationResume();
        fixture.Wait(Settings.SocialInitDelay);

        Assert.Equal(["call Init", "callback InitComplete", "call ActivateApp"], Calls());
    }

    [Fact]
    public void A_queued_action_that_throws_stops_the_flush_and_the_actions_after_it_wait_for_the_next()
    {
        controller.DoIfOrWhenInitialized(() => throw new InvalidOperationException("broken action"));
        events.LogEvent("StageStart");
        controller.OnGameAwake();

        Assert.Throws<InvalidOperationException>(() => fixture.Wait(Settings.SocialInitDelay));
        Assert.Empty(AppEvents());

        // No wait follows, because the SDK did initialise; the resume flushes the rest at once.
        // The throwing action has left the queue, or it would throw again here.
        controller.OnApplicationResume();

        Assert.Equal(["StageStart"], AppEvents().Select(Name));
    }

    [Fact]
    public void While_its_own_screen_covers_the_game_scaled_time_stands_still()
    {
        Settings.SocialScreenDuration = 2;
        var time = fixture.World.World.Time;
        controller.OnGameAwake();
        // Frames are used instead of the fixture's Wait, since this test is about scaled time,
        // which has to be given the chance to advance with each frame.
        Run(Settings.SocialInitDelay);
        Assert.Equal(0, time.TimeScale);

        var frozenAt = time.Time;
        Run(1);
        Assert.Equal(frozenAt, time.Time);

        // With the 1 s above this makes 2.1 s, just past the 2 s the screen lasts, so scaled time
        // must be running again.
        Run(1.1);
        Assert.Equal(1, time.TimeScale);
        Assert.True(time.Time > frozenAt);
        Assert.Equal(["callback HideUnity false", "callback HideUnity true"],
            fixture.Lines("social").Where(line => line.GetProperty("op").GetString() == "HideUnity")
                .Select(line => "callback HideUnity " + line.GetProperty("args").GetProperty("isGameShown").GetBoolean().ToString().ToLowerInvariant()));
    }

    // Frames of 1/60 s for that long, the stand-ins pumped after each, as the game's pump does.
    private void Run(double seconds)
    {
        // Rounds up to whole frames so the run is not cut short: 1 s gives 60 frames, and a part
        // of a frame counts as a full one.
        for (var i = 0; i < Math.Ceiling(seconds * 60); i++)
        {
            fixture.World.Frames(1);
            fixture.Sdks.Pump();
        }
    }

    /// <summary>
    /// Gives lines such as "call Init", and adds the event's name for app events only, as in "call
    /// LogAppEvent StageStart", so one list can check both order and identity.
    /// </summary>
    private List<string> Calls() =>
        [.. fixture.Lines("social").Select(line => line.GetProperty("dir").GetString() + " " + line.GetProperty("op").GetString()
            + (line.GetProperty("op").GetString() == "LogAppEvent" ? " " + Name(line) : ""))];

    private List<JsonElement> AppEvents() => [.. fixture.Lines("social").Where(line => line.GetProperty("op").GetString() == "LogAppEvent")];

    private static string Name(JsonElement line) => line.GetProperty("args").GetProperty("name").GetString()!;
}
