using Kelto.Advertising;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services;

public sealed class AdStandInTests : IDisposable
{
    private readonly StandInFixture fixture = new(new StandInSettings { AdLoadDelay = 1f });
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
        fixture.Settings.Offline = offlineAtShow;
        fixture.Wait(0);
        fixture.Wait(1);

        Assert.Contains(failure, journal.Entries);
        Assert.DoesNotContain("ConsentViewAccepted pre", journal.Entries);
    }

    [Fact]
    public void A_rewarded_video_opens_then_rewards_and_closes_and_the_next_one_loads_and_each_step_is_in_the_telemetry()
    {
        Started();
        var before = fixture.Lines("ads").Count;

        Ads.ShowRewardedVideo("Shop");
        Assert.Empty(journal.Entries);
        fixture.Wait(0);
        Assert.Equal(["RewardedVideoOpened", "ImpressionSucceeded Rewarded Video/Shop", "RewardedVideoAvailabilityChanged False"], journal.Take());
        fixture.Wait(0.5);
        Assert.Empty(journal.Entries);
        fixture.Wait(0.5);
        Assert.Equal(["RewardedVideoRewarded Shop", "RewardedVideoClosed"], journal.Take());
        fixture.Wait(1);
        Assert.Equal(["RewardedVideoAvailabilityChanged True"], journal.Take());

        Assert.Equal(
            ["call ShowRewardedVideo", "callback RewardedVideoOpened", "callback ImpressionSucceeded", "callback RewardedVideoAvailabilityChanged",
                "callback RewardedVideoRewarded", "callback RewardedVideoClosed", "callback RewardedVideoAvailabilityChanged"],
            fixture.Operations("ads").Skip(before));
        var rewarded = fixture.Lines("ads").Single(line => line.GetProperty("op").GetString() == "RewardedVideoRewarded");
        Assert.Equal("Shop", rewarded.GetProperty("args").GetProperty("placement").GetString());
    }

    [Fact]
    public void A_ready_interstitial_opens_succeeds_and_closes_once_and_must_load_again_before_the_next_show()
    {
        Started();
        Ads.LoadInterstitial();
        fixture.Wait(1);
        Assert.Equal(["InterstitialReady"], journal.Take());

        Ads.ShowInterstitial("DefaultInterstitial");
        fixture.Wait(0);
        Assert.Equal(["InterstitialOpened", "InterstitialShowSucceeded", "ImpressionSucceeded Interstitial/DefaultInterstitial"], journal.Take());
        fixture.Wait(1);
        Assert.Equal(["InterstitialClosed"], journal.Take());

        Ads.ShowInterstitial("DefaultInterstitial");
        fixture.Wait(0);
        Assert.Equal(["InterstitialShowFailed 509: No ad to show"], journal.Take());
    }

    public static TheoryData<string, string> ShowsThatFail => new()
    {
        // what is shown and in what state, the one callback it gets
        { "video before any is available", "RewardedVideoShowFailed 509: No ad to show" },
        { "video offline", "RewardedVideoShowFailed 520: No internet connection" },
        { "second video while the first is up", "RewardedVideoShowFailed 509: No ad to show" },
        { "interstitial never loaded", "InterstitialShowFailed 509: No ad to show" },
        { "interstitial loaded, then offline", "InterstitialShowFailed 520: No internet connection" },
    };

    [Theory]
    [MemberData(nameof(ShowsThatFail))]
    public void A_show_with_nothing_to_show_fails_with_the_reason(string show, string failure)
    {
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
            case "second video while the first is up":
                Ads.ShowRewardedVideo("Shop");
                Ads.ShowRewardedVideo("Shop");
                fixture.Wait(0);
                journal.Entries.RemoveRange(0, 3);
                break;
            case "interstitial never loaded":
                Ads.ShowInterstitial("DefaultInterstitial");
                break;
            default:
                Ads.LoadInterstitial();
                fixture.Wait(1);
                journal.Take();
                fixture.Settings.Offline = true;
                Ads.ShowInterstitial("DefaultInterstitial");
                break;
        }

        fixture.Wait(0);

        Assert.Equal([failure], journal.Entries);
    }

    [Fact]
    public void A_displayed_banner_counts_one_impression_and_a_tap_clicks_it_presents_its_screen_leaves_and_comes_back()
    {
        Started();
        Ads.LoadBanner(AdBannerSize.SmartAdaptive, AdBannerPosition.Bottom);
        fixture.Wait(1);
        Assert.Equal(["BannerLoaded"], journal.Take());

        Ads.TapBanner();
        Ads.DisplayBanner();
        Ads.DisplayBanner();
        fixture.Wait(0);
        Assert.Equal(["ImpressionSucceeded Banner/DefaultBanner"], journal.Take());

        Ads.TapBanner();
        fixture.Wait(0);
        Assert.Equal(["BannerClicked", "BannerScreenPresented", "BannerLeftApplication"], journal.Take());
        fixture.Wait(1);
        Assert.Equal(["BannerScreenDismissed"], journal.Take());

        Ads.HideBanner();
        Ads.TapBanner();
        fixture.Wait(1);
        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void Every_declared_callback_is_raised_by_some_flow()
    {
        var raised = new HashSet<string>();
        // offline at start, offline once the loads have answered
        foreach (var (offlineAtStart, offlineLater) in new[] { (true, true), (false, false), (false, true) })
        {
            var settings = new StandInSettings { AdLoadDelay = 1f, Offline = offlineAtStart };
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
            ads.ShowRewardedVideo("Shop");
            Wait(0);
            Wait(1);
            Wait(1);
            raised.UnionWith(seen.Entries.Select(entry => entry.Split(' ')[0]));
        }

        Assert.Empty(AdCallbackJournal.Declared.Select(callback => callback.Name).Except(raised));
    }
}
