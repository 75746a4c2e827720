using Kelto.Advertising;
using Kelto.Config;
using Sprintfield.Game.Services.Local;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Services.Ads;

/// <summary>The ads controller over the ad stand-in: the banner's states, the availability checks and the interstitials.</summary>
public sealed class AdsControllerTests : IDisposable
{
    private const string Shop = AdsRig.Placement;

    private readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Calls and messages are compared whole and in order, so one extra load or a repeated hide
    /// fails the row.
    /// </summary>
    public static TheoryData<string, BannerState, string[], string[]> Banners => new()
    {
        // what happens, the state after, the stand-in's banner calls, the banner messages
        { "no default position: nothing ever loads", BannerState.Unavailable, [], [] },
        { "the first load with no show asked for", BannerState.Hidden, ["LoadBanner Bottom", "HideBanner"], ["banner hidden"] },
        { "a show asked for before any banner loads", BannerState.Showing, ["LoadBanner Bottom", "DisplayBanner"], ["banner shown"] },
        { "a hide while unavailable only drops the show", BannerState.Hidden, ["LoadBanner Bottom", "HideBanner"], ["banner hidden"] },
        { "a load asked for while showing hides first", BannerState.Hidden, ["LoadBanner Bottom", "DisplayBanner", "HideBanner", "LoadBanner Top", "HideBanner"], ["banner shown", "banner hidden", "banner hidden"] },
        { "a failed load, then a show loads again", BannerState.Showing, ["LoadBanner Bottom", "LoadBanner Bottom", "DisplayBanner"], ["banner shown"] },
        // The stand-in loads while the tracker says offline: one load, no loop, and the banner shows when the connection is back.
        { "a show while offline loads and shows once online", BannerState.Showing, ["LoadBanner Bottom", "DisplayBanner"], ["banner shown"] },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void The_banner_moves_between_its_states_as_loads_requests_and_the_connection_come(string scenario, BannerState state, string[] calls, string[] messages)
    {
        rig.Started();
        // The row's text is also the switch key. The offline row has no case of its own and runs
        // as the default, so a renamed row would silently play the offline scenario.
        switch (scenario)
        {
            case "no default position: nothing ever loads":
                // With no default position even the loads that name Top or Bottom are dropped, and
                // the show has nothing to display.
                rig.Ads.defaultBannerPosition = BannerPosition.None;
                rig.Dispatch(HalvarinReadyMessage.Instance);
                rig.Dispatch(new RequestLoadBannerMessage(BannerPosition.Top));
                rig.Dispatch(new RequestLoadBannerMessage(BannerPosition.Bottom));
                rig.Dispatch(new RequestShowBannerMessage());
                break;
            case "the first load with no show asked for":
                rig.Dispatch(HalvarinReadyMessage.Instance);
                break;
            case "a show asked for before any banner loads":
                // The show itself starts a load at the default position, and the banner is
                // displayed when that load arrives.
                rig.Dispatch(new RequestShowBannerMessage());
                break;
            case "a hide while unavailable only drops the show":
                // Both messages arrive before the load completes. The load is not cancelled; its
                // banner just comes in hidden.
                rig.Dispatch(new RequestShowBannerMessage());
                rig.Dispatch(new RequestHideBannerMessage());
                break;
            case "a load asked for while showing hides first":
                rig.Dispatch(new RequestShowBannerMessage());
                // Long enough for the first banner to load and show. The load at Top then hides
                // it, and the new banner arrives hidden too, because the hide dropped the earlier
                // show; hence two "banner hidden" entries.
                rig.Seconds(1.5);
                rig.Dispatch(new RequestLoadBannerMessage(BannerPosition.Top));
                break;
            case "a failed load, then a show loads again":
                rig.Sdk.IsConnected = () => false;
                rig.Dispatch(new RequestShowBannerMessage());
                rig.Seconds(1.5);
                Assert.Equal(BannerState.Unavailable, rig.Ads.CurrentBannerState);
                rig.Sdk.IsConnected = () => true;
                rig.Dispatch(new RequestShowBannerMessage());
                break;
            default:
                rig.SetConnected(false);
                rig.Sdk.IsConnected = () => true;
                rig.Dispatch(new RequestShowBannerMessage());
                // Five seconds leave room for a repeated load to turn up in the call list. The
                // loaded banner waits as Ready until the tracker reports a connection.
                rig.Seconds(5);
                Assert.Equal(BannerState.Ready, rig.Ads.CurrentBannerState);
                rig.SetConnected(true);
                break;
        }
        rig.Seconds(1.5);

        Assert.Equal(state, rig.Ads.CurrentBannerState);
        Assert.Equal(calls, BannerCalls());
        Assert.Equal(messages, rig.Take().Where(entry => entry.StartsWith("banner", StringComparison.Ordinal)));
    }

    // Every row of connected by ready (a video available, an interstitial loaded) by the placement capped, for both kinds.
    public static TheoryData<bool, bool, bool, bool> Availability()
    {
        var rows = new TheoryData<bool, bool, bool, bool>();
        // Counts through four bits, one for each parameter. For example 11 is binary 1011:
        // interstitial, not connected, ready, capped.
        for (var bits = 0; bits < 16; bits++) rows.Add((bits & 8) != 0, (bits & 4) != 0, (bits & 2) != 0, (bits & 1) != 0);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Availability))]
    public void An_ad_can_be_shown_only_connected_ready_and_not_capped_and_a_no_says_why(bool interstitial, bool connected, bool ready, bool capped)
    {
        // Readiness is withheld differently for each kind: a fill rate of 0 leaves no video, and
        // without the remote configuration no interstitial is loaded. The fill rate has to be set
        // before Started, during which the first video would become available.
        if (!ready) rig.Settings.RewardedVideoFillRate = 0;
        rig.Started();
        if (ready) rig.Dispatch(RemoteConfigReceivedMessage.Instance);
        rig.Seconds(1.1);
        // The cap and the connection change after the loading is over, so they cannot affect
        // whether an ad is ready.
        if (capped) rig.Settings.CappedPlacements = [Shop];
        rig.SetConnected(connected);

        var answer = interstitial ? rig.Ads.CanShowInterstitial(Shop) : rig.Ads.CanShowRewardedVideo(Shop);

        Assert.Equal(connected && ready && !capped, answer);
        var warnings = rig.Warnings.Where(line => line.Contains("Can't show", StringComparison.Ordinal)).ToList();
        // A yes must log no refusal. A no logs a single warning that lists all three conditions
        // with their values, so a row failing on several of them still checks each one. The values
        // appear as "True" and "False", the way C# writes a bool into a string.
        if (answer)
        {
            Assert.Empty(warnings);
            return;
        }
        var warning = Assert.Single(warnings);
        Assert.Contains(interstitial ? "Can't show interstitial! Reason: \n" : "Can't show rewarded video! Reason: \n", warning);
        Assert.Contains("connectionChecker.IsConnected - " + connected, warning);
        Assert.Contains((interstitial ? "canShowInterstitial - " : "canShowRewardedVideo - ") + ready, warning);
        Assert.Contains("placement Shop is not capped - " + !capped, warning);
    }

    // Rows: which condition, whether its ad can be shown, what it asks for.
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, true)]
    public void The_ad_draw_conditions_draw_when_whether_the_ad_can_be_shown_is_what_they_ask(bool interstitial, bool canShow, bool drawIfCanShow, bool draws)
    {
        if (!canShow) rig.Settings.RewardedVideoFillRate = 0;
        rig.Started();
        if (canShow) rig.Dispatch(RemoteConfigReceivedMessage.Instance);
        rig.Seconds(1.1);
        var obj = new Sprintfield.Engine.SceneObject("Condition");
        DrawIfCanShowAd condition = interstitial ? obj.AddComponent<DrawIfCanShowInterstitial>() : obj.AddComponent<DrawIfCanShowRewardedVideo>();
        condition.ads = rig.Ads;
        condition.placement = Shop;
        condition.drawIfCanShow = drawIfCanShow;

        // The condition draws when canShow equals drawIfCanShow. In the last row no video can be
        // shown and the condition asks for just that, so it draws.
        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    // The request names its own placement; the analytics events always carry the default one.
    [Theory]
    [InlineData(true, new[] { "pause music", "mute sound", "unpause music", "unmute sound", "interstitial closed Anywhere", "interstitial ready" })]
    [InlineData(false, new[] { "interstitial failed Anywhere" })]
    public void Every_interstitial_request_goes_to_the_sdk_and_a_closed_one_loads_the_next(bool loaded, string[] messages)
    {
        rig.Started();
        if (loaded) rig.Dispatch(RemoteConfigReceivedMessage.Instance);
        rig.Seconds(1.1);
        // Drops what the loading sent, so the expected list starts at the request.
        rig.Take();

        rig.Dispatch(new RequestShowInterstitialMessage("Anywhere"));
        // Waits until the interstitial may be closed. In the row without a loaded ad nothing is
        // open by now, and the close below adds no message.
        rig.Seconds(LocalAdMediationSdk.InterstitialCloseAfter + 0.1);
        rig.Sdk.Close();
        // Time for the load that follows the close, which gives the final "interstitial ready".
        rig.Seconds(1.1);

        Assert.Equal(messages, rig.Take().Where(entry => entry != "availability changed"));
        // A request with nothing loaded is still passed to the SDK, and its failure does not set
        // off a load.
        Assert.Equal(loaded ? ["LoadInterstitial", "ShowInterstitial", "LoadInterstitial"] : ["ShowInterstitial"],
            rig.SdkCalls().Where(call => call.EndsWith("Interstitial", StringComparison.Ordinal)));
        Assert.Equal(loaded ? ["Loaded DefaultInterstitial", "Show DefaultInterstitial", "Loaded DefaultInterstitial"] : ["Show DefaultInterstitial"],
            rig.AdEvents("Interstitial"));
        // The social event is sent for the failed show as well as for the closed one.
        Assert.Contains("Interstitial 1", rig.SocialEvents());
    }

    [Fact]
    public void The_advertising_id_is_asked_for_once_and_a_failure_is_logged_as_an_error()
    {
        var service = new CountingIdService();
        rig.Ads.advertisingIdService = service;

        // Reads both properties; the count below proves that the second was answered from the
        // first call.
        Assert.Equal((Guid.Empty.ToString(), true), (rig.Ads.ADID, rig.Ads.LimitTracking));
        Assert.Equal(1, service.Asked);

        // A new controller, since the rig's own already holds its answer. The service's exception
        // does not reach the caller: the id is null and the error is logged.
        var fresh = new AdsController { advertisingIdService = new CountingIdService { Fails = true } };
        Assert.Null(fresh.ADID);
        Assert.Contains(rig.Log, line => line.Type == LogType.Error && line.Text.Contains("no advertising id here", StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeps the operations whose name ends in "Banner". A load is cut down to its name and last
    /// argument, the position, so the rows need not spell out the others.
    /// </summary>
    private List<string> BannerCalls() => [.. rig.SdkCallsWithArguments()
        .Where(call => call.Split(' ')[0].EndsWith("Banner", StringComparison.Ordinal))
        .Select(call => call.StartsWith("LoadBanner", StringComparison.Ordinal) ? "LoadBanner " + call.Split(' ')[^1] : call)];

    private sealed class CountingIdService : IAdvertisingIdService
    {
        public int Asked { get; private set; }
        public bool Fails { get; init; }

        public string GetAdvertisingId(out bool limitTracking)
        {
            // Counted before the throw, so a failed call counts too.
            Asked++;
            if (Fails) throw new InvalidOperationException("no advertising id here");
            limitTracking = true;
            return Guid.Empty.ToString();
        }
    }
}
