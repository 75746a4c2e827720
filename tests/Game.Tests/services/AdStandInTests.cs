/*
 * Drives the local ad SDK through the calls the game makes and the taps a person makes, and checks
 * the callbacks it raises. A journal subscribed in the constructor records them in order. A test
 * makes its call, lets time pass with fixture.Wait, then takes the entries; Wait(0) delivers what
 * is due without time passing. Started runs through the start-up callbacks and discards them.
 * Settings are changed on the running SDK and take effect from there.
 */
using Kelto.Advertising;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services;

/// <summary>The ad stand-in as the game sees it through the SDK interface, driven by its own calls and a person's taps.</summary>
public sealed class AdStandInTests : IDisposable
{
    private const float VideoSeconds = 5f;

    private readonly StandInFixture fixture = new(new StandInSettings { AdLoadDelay = 1f, RewardedVideoDuration = VideoSeconds });
    private readonly AdCallbackJournal journal;

    public AdStandInTests()
    {
        journal = new AdCallbackJournal(Ads);
    }

    private LocalAdMediationSdk Ads => (LocalAdMediationSdk)fixture.Sdks.AdMediation;

    public void Dispose() => fixture.Dispose();

    // The start-up callbacks, so each test sees only its own flow.
    private void Started()
    {
        // One second is the load delay: videos become available and the consent view loads. The
        // zero wait shows the view, and the next second accepts it.
        fixture.Wait(1);
        fixture.Wait(0);
        fixture.Wait(1);
        journal.Take();
    }

    [Fact]
    public void At_start_videos_become_available_and_the_consent_view_loads_shows_and_is_accepted()
    {
        fixture.Wait(0.5);
        Assert.Empty(journal.Entries);

        fixture.Wait(0.5);
        Assert.Equal(["RewardedVideoAvailabilityChanged True", "ConsentViewLoaded pre"], journal.Take());
        fixture.Wait(0);
        Assert.Equal(["ConsentViewShown pre"], journal.Take());
        fixture.Wait(1);
        Assert.Equal(["ConsentViewAccepted pre"], journal.Take());
    }

    [Theory]
    [InlineData(true, false, "ConsentViewLoadFailed 520: No internet connection")]
    [InlineData(false, true, "ConsentViewShowFailed 520: No internet connection")]
    public void Offline_the_consent_view_fails_to_load_or_to_show(bool offlineAtLoad, bool offlineAtShow, string failure)
    {
        fixture.Settings.Offline = offlineAtLoad;
        fixture.Wait(1);
        // Switching between the two waits puts the loss of connection either before the load
        // answers or between load and show.
        fixture.Settings.Offline = offlineAtShow;
        fixture.Wait(0);
        // The second in which an online view would be accepted; without it the check for no
        // acceptance would prove nothing.
        fixture.Wait(1);

        Assert.Contains(failure, journal.Entries);
        Assert.DoesNotContain("ConsentViewAccepted pre", journal.Entries);
    }

    /// <summary>
    /// Order inside a phase counts as well. In the Late row the reward follows the next video's
    /// availability, so it lands no sooner than 1 s after the close; the two rows left half way
    /// expect no reward whatever their timing.
    /// </summary>
    public static TheoryData<AdRewardTiming, string, string[]> Videos => new()
    {
        // when the reward comes, how the person ends the video, what follows: "phase: callback", the phases being the
        // bar filling up, the ending, and 0.5 s and 3 s after it (the next video loads 1 s after the close)
        { AdRewardTiming.OnCompletion, "close when full", ["full: RewardedVideoRewarded Shop", "end: RewardedVideoClosed", "+3 s: RewardedVideoAvailabilityChanged True"] },
        { AdRewardTiming.OnCompletion, "back when full", ["full: RewardedVideoRewarded Shop", "end: RewardedVideoClosed", "+3 s: RewardedVideoAvailabilityChanged True"] },
        { AdRewardTiming.AfterClose, "close when full", ["end: RewardedVideoClosed", "+0.5 s: RewardedVideoRewarded Shop", "+3 s: RewardedVideoAvailabilityChanged True"] },
        { AdRewardTiming.Late, "close when full", ["end: RewardedVideoClosed", "+3 s: RewardedVideoAvailabilityChanged True", "+3 s: RewardedVideoRewarded Shop"] },
        { AdRewardTiming.Never, "close when full", ["end: RewardedVideoClosed", "+3 s: RewardedVideoAvailabilityChanged True"] },
        { AdRewardTiming.OnCompletion, "skip half way", ["end: RewardedVideoClosed", "+3 s: RewardedVideoAvailabilityChanged True"] },
        { AdRewardTiming.AfterClose, "back half way", ["end: RewardedVideoClosed", "+3 s: RewardedVideoAvailabilityChanged True"] },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void A_rewarded_video_rewards_as_its_timing_says_unless_it_is_left_before_its_bar_is_full(AdRewardTiming timing, string ending, string[] expected)
    {
        fixture.Settings.RewardTiming = timing;
        Started();
        Ads.ShowRewardedVideo("Shop");
        fixture.Wait(0);
        Assert.Equal(["RewardedVideoOpened", "ImpressionSucceeded Rewarded Video/Shop", "RewardedVideoAvailabilityChanged False"], journal.Take());
        var seen = new List<string>();
        // Take empties the journal, so an entry is credited to the phase in which it arrived, and
        // a phase without callbacks adds nothing to the list.
        void Phase(string name) => seen.AddRange(journal.Take().Select(entry => name + ": " + entry));

        var halfWay = ending.EndsWith("half way", StringComparison.Ordinal);
        // Half way is 2.5 s of 5, where the video cannot be closed yet but can still be left with
        // Back or Skip.
        fixture.Wait(halfWay ? VideoSeconds / 2 : VideoSeconds);
        Assert.Equal(!halfWay, Ads.OnScreen!.CanClose);
        Phase("full");
        if (ending.StartsWith("close", StringComparison.Ordinal)) Ads.Close();
        else if (ending.StartsWith("back", StringComparison.Ordinal)) Ads.Back();
        else Ads.Skip();
        Assert.Null(Ads.OnScreen);
        Phase("end");
        fixture.Wait(0.5);
        Phase("+0.5 s");
        fixture.Wait(2.5);
        Phase("+3 s");

        Assert.Equal(expected, seen);
        // The telemetry must hold one close only, and its watched flag tells a full view from an
        // early exit, which the RewardedVideoClosed callback does not.
        var closed = fixture.Lines("ads").Single(line => line.GetProperty("op").GetString() == "RewardedVideoClosed");
        Assert.Equal(!halfWay, closed.GetProperty("args").GetProperty("watched").GetBoolean());
    }

    [Fact]
    public void A_rewarded_video_cannot_be_closed_before_its_bar_is_full_and_its_reward_reports_the_set_placement()
    {
        // The reward carries this name, while the ad on screen still reports the placement it was
        // shown for.
        fixture.Settings.ReportedPlacement = "Elsewhere";
        Started();
        Ads.ShowRewardedVideo("Shop");
        fixture.Wait(0);
        journal.Take();

        // At 4.9 s the bar is not full, so Close is ignored; the last 0.1 s fills it. The journal
        // then holds the reward alone, which shows the early Close raised no callback.
        fixture.Wait(VideoSeconds - 0.1);
        Ads.Close();
        Assert.Equal("Shop", Ads.OnScreen?.Placement);
        fixture.Wait(0.1);

        Assert.Equal(["RewardedVideoRewarded Elsewhere"], journal.Take());
        Ads.Close();
        Assert.Null(Ads.OnScreen);
    }

    [Fact]
    public void A_ready_interstitial_opens_succeeds_closes_only_once_its_close_button_is_up_and_must_load_again()
    {
        Started();
        Ads.LoadInterstitial();
        fixture.Wait(1);
        Assert.Equal(["InterstitialReady"], journal.Take());

        Ads.ShowInterstitial("DefaultInterstitial");
        fixture.Wait(0);
        Assert.Equal(["InterstitialOpened", "InterstitialShowSucceeded", "ImpressionSucceeded Interstitial/DefaultInterstitial"], journal.Take());
        // Until the button is up Close, Back and Skip all do nothing, unlike a rewarded video,
        // which Back and Skip can end early.
        fixture.Wait(LocalAdMediationSdk.InterstitialCloseAfter - 0.1);
        Ads.Close();
        Ads.Back();
        Ads.Skip();
        Assert.Equal(AdFormat.Interstitial, Ads.OnScreen?.Format);
        fixture.Wait(0.1);
        Ads.Back();
        Assert.Equal(["InterstitialClosed"], journal.Take());

        // The loaded interstitial was spent by the first show and LoadInterstitial has not been
        // called again, so this show finds none.
        Ads.ShowInterstitial("DefaultInterstitial");
        fixture.Wait(0);
        Assert.Equal(["InterstitialShowFailed 509: No ad to show"], journal.Take());
    }

    // Rows: what is shown, with which ad up; the time scale while it is up and after it has gone.
    [Theory]
    [InlineData(true, AdFormat.RewardedVideo, 0f)]
    [InlineData(true, AdFormat.Interstitial, 0f)]
    [InlineData(false, AdFormat.RewardedVideo, 0.5f)]
    public void With_pause_while_shown_on_the_time_stands_still_while_a_full_window_ad_is_up(bool pause, AdFormat format, float scaleWhileUp)
    {
        var time = fixture.World.World.Time;
        // A scale other than the usual 1 shows that the value from before the ad is restored, not
        // a fixed one.
        time.TimeScale = 0.5f;
        Ads.SetPauseGameWhileAdShown(pause);
        Started();
        Ads.LoadInterstitial();
        fixture.Wait(1);

        if (format == AdFormat.Interstitial) Ads.ShowInterstitial("DefaultInterstitial");
        else Ads.ShowRewardedVideo("Shop");
        fixture.Wait(0);
        Assert.Equal(scaleWhileUp, time.TimeScale);
        // The ad's own time runs on while the game's time scale is 0, so five seconds make either
        // format closable.
        fixture.Wait(VideoSeconds);
        Ads.Close();

        Assert.Null(Ads.OnScreen);
        Assert.Equal(0.5f, time.TimeScale);
    }

    public static TheoryData<string, string> ShowsThatFail => new()
    {
        // what is shown and in what state, the one callback it gets
        { "video before any is available", "RewardedVideoShowFailed 509: No ad to show" },
        { "video offline", "RewardedVideoShowFailed 520: No internet connection" },
        { "video of a capped placement", "RewardedVideoShowFailed 524: Placement capped" },
        { "second video while the first is up", "RewardedVideoShowFailed 512: An ad is already showing" },
        { "interstitial never loaded", "InterstitialShowFailed 509: No ad to show" },
        { "interstitial loaded, then offline", "InterstitialShowFailed 520: No internet connection" },
        { "interstitial of a capped placement", "InterstitialShowFailed 524: Placement capped" },
    };

    [Theory]
    [MemberData(nameof(ShowsThatFail))]
    public void A_show_with_nothing_to_show_fails_with_the_reason(string show, string failure)
    {
        fixture.Settings.CappedPlacements = ["Capped"];
        // Start-up makes a video available, so the row that needs none skips it and shows at once,
        // before any callback.
        if (show != "video before any is available") Started();
        switch (show)
        {
            case "video before any is available":
                Ads.ShowRewardedVideo("Shop");
                break;
            case "video offline":
                fixture.Settings.Offline = true;
                Ads.ShowRewardedVideo("Shop");
                break;
            case "video of a capped placement":
                Ads.ShowRewardedVideo("Capped");
                break;
            case "second video while the first is up":
                Ads.ShowRewardedVideo("Shop");
                Ads.ShowRewardedVideo("Shop");
                // The first show's three callbacks (opened, impression, availability False) are
                // delivered and cut off the front, leaving the second show's failure.
                fixture.Wait(0);
                journal.Entries.RemoveRange(0, 3);
                break;
            case "interstitial never loaded":
                Ads.ShowInterstitial("DefaultInterstitial");
                break;
            // Both rows with a loaded interstitial: it becomes ready, its InterstitialReady entry
            // is dropped, then either the connection goes or the capped placement is asked for.
            default:
                Ads.LoadInterstitial();
                fixture.Wait(1);
                journal.Take();
                if (show.EndsWith("offline", StringComparison.Ordinal)) fixture.Settings.Offline = true;
                Ads.ShowInterstitial(show.EndsWith("offline", StringComparison.Ordinal) ? "DefaultInterstitial" : "Capped");
                break;
        }

        fixture.Wait(0);

        Assert.Equal([failure], journal.Entries);
        Assert.Equal(show == "second video while the first is up", Ads.OnScreen is not null);
    }

    [Fact]
    public void Only_the_placements_the_settings_list_are_capped_and_each_ask_is_in_the_telemetry()
    {
        fixture.Settings.CappedPlacements = ["Shop"];

        Assert.Equal((true, false), (Ads.IsRewardedVideoPlacementCapped("Shop"), Ads.IsRewardedVideoPlacementCapped("Gift")));
        Assert.Equal((true, false), (Ads.IsInterstitialPlacementCapped("Shop"), Ads.IsInterstitialPlacementCapped("DefaultInterstitial")));
        var asks = fixture.Lines("ads").Select(line => line.GetProperty("args").GetProperty("result").GetBoolean());
        // The tuples evaluate left to right, so the four asks are logged as capped, not capped,
        // for videos and then for interstitials.
        Assert.Equal([true, false, true, false], asks);
    }

    [Fact]
    public void With_no_fill_the_loads_fail_and_videos_stay_unavailable_until_one_fills()
    {
        fixture.Settings.RewardedVideoFillRate = 0;
        fixture.Settings.InterstitialFillRate = 0;
        fixture.Settings.BannerFillRate = 0;
        Ads.LoadInterstitial();
        Ads.LoadBanner(AdBannerSize.SmartAdaptive, AdBannerPosition.Bottom);
        fixture.Wait(1);
        fixture.Wait(1);
        fixture.Wait(1);

        // Started is not called here, so the consent view's callbacks are filtered out; Take has
        // removed them from the journal as well.
        Assert.Equal(["RewardedVideoAvailabilityChanged False", "InterstitialLoadFailed 510: No fill", "BannerLoadFailed 510: No fill"],
            journal.Take().Where(entry => !entry.StartsWith("Consent", StringComparison.Ordinal)));

        fixture.Settings.RewardedVideoFillRate = 1;
        // No call asks for a video: the SDK keeps trying on its own, and the next try fills.
        fixture.Wait(1);
        Assert.Equal(["RewardedVideoAvailabilityChanged True"], journal.Take());
    }

    [Fact]
    public void A_displayed_banner_is_on_screen_at_its_edge_counts_one_impression_and_a_tap_clicks_it_presents_its_screen_leaves_and_comes_back()
    {
        Started();
        Ads.LoadBanner(AdBannerSize.SmartAdaptive, AdBannerPosition.Top);
        fixture.Wait(1);
        Assert.Equal(["BannerLoaded"], journal.Take());
        // Loading alone neither shows the banner nor makes it tappable, and displaying it twice
        // still counts one impression.
        Assert.False(Ads.BannerOnScreen);

        Ads.TapBanner();
        Ads.DisplayBanner();
        Ads.DisplayBanner();
        fixture.Wait(0);
        Assert.Equal(["ImpressionSucceeded Banner/DefaultBanner"], journal.Take());
        Assert.Equal((true, AdBannerPosition.Top), (Ads.BannerOnScreen, Ads.BannerPosition));

        Ads.TapBanner();
        fixture.Wait(0);
        Assert.Equal(["BannerClicked", "BannerScreenPresented", "BannerLeftApplication"], journal.Take());
        fixture.Wait(1);
        Assert.Equal(["BannerScreenDismissed"], journal.Take());

        // A hidden banner ignores the tap; the one second is as long as the dismissal took above,
        // so a late callback would be seen.
        Ads.HideBanner();
        Ads.TapBanner();
        fixture.Wait(1);
        Assert.Empty(journal.Entries);
        Assert.False(Ads.BannerOnScreen);
    }

    [Fact]
    public void Every_declared_callback_is_raised_by_some_flow()
    {
        // The three runs cover the failures of loading, the successful flows, and the failures of
        // showing what was loaded before the connection went. The set gathers the event names
        // across them.
        var raised = new HashSet<string>();
        // offline at start, offline once the loads have answered
        foreach (var (offlineAtStart, offlineLater) in new[] { (true, true), (false, false), (false, true) })
        {
            var settings = new StandInSettings { AdLoadDelay = 1f, RewardedVideoDuration = VideoSeconds, Offline = offlineAtStart };
            // A separate SDK per run, with its own telemetry channel and journal, so that each
            // goes through its start-up again; the local Wait below advances the shared clock and
            // pumps this one.
            var ads = new LocalAdMediationSdk(settings, fixture.Sdks.Telemetry.Channel($"ads-{offlineAtStart}-{offlineLater}"), fixture.World.World.Time);
            var seen = new AdCallbackJournal(ads);
            void Wait(double seconds)
            {
                fixture.World.Clock.Advance(seconds);
                ads.Pump();
            }

            ads.LoadInterstitial();
            ads.LoadBanner(AdBannerSize.SmartAdaptive, AdBannerPosition.Bottom);
            Wait(1);
            settings.Offline = offlineLater;
            Wait(0);
            ads.DisplayBanner();
            ads.TapBanner();
            ads.ShowInterstitial("DefaultInterstitial");
            Wait(0);
            Wait(LocalAdMediationSdk.InterstitialCloseAfter);
            ads.Close();
            ads.ShowRewardedVideo("Shop");
            Wait(0);
            Wait(VideoSeconds);
            ads.Close();
            Wait(1);
            raised.UnionWith(seen.Entries.Select(entry => entry.Split(' ')[0]));
        }

        // Declared is read from the interface, so an event added there fails this test until one
        // of the runs raises it.
        Assert.Empty(AdCallbackJournal.Declared.Select(callback => callback.Name).Except(raised));
    }
}
