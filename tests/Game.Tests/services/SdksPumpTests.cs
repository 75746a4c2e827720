using Kelto.Advertising;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Services;

[Collection(AllocationCollection.Name)]
public sealed class SdksPumpTests : IDisposable
{
    private readonly StandInFixture fixture = new(new StandInSettings { AdLoadDelay = 1f });

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(false, "callback ConsentViewLoaded", "callback InterstitialReady", "callback BannerLoaded")]
    [InlineData(true, "callback ConsentViewLoadFailed", "callback InterstitialLoadFailed", "callback BannerLoadFailed")]
    public void Ads_answer_availability_and_loads_after_the_delay_and_fail_them_offline(bool offline, string consent, string interstitial, string banner)
    {
        fixture.Settings.Offline = offline;
        var ads = fixture.Sdks.AdMediation;
        bool? available = null;
        var answers = new List<string>();
        ads.RewardedVideoAvailabilityChanged += value => available = value;
        ads.InterstitialReady += () => answers.Add("ready");
        ads.InterstitialLoadFailed += error => answers.Add("failed " + error);
        ads.BannerLoaded += () => answers.Add("banner");
        ads.BannerLoadFailed += error => answers.Add("banner failed");

        ads.LoadInterstitial();
        ads.LoadBanner(AdBannerSize.SmartAdaptive, AdBannerPosition.Bottom);
        // Half of the one-second delay must bring no answer; the second half lands exactly on 1 s,
        // so a load is due when its delay is reached, not only once it is exceeded.
        fixture.Wait(0.5);
        Assert.Null(available);
        fixture.Wait(0.5);

        Assert.Equal(!offline, available);
        Assert.Equal(offline ? ["failed 520: No internet connection", "banner failed"] : ["ready", "banner"], answers);
        Assert.False(ads.IsInterstitialPlacementCapped("DefaultInterstitial"));
        Assert.Equal(
            ["call LoadInterstitial", "call LoadBanner", "callback RewardedVideoAvailabilityChanged", consent, interstitial, banner, "call IsInterstitialPlacementCapped"],
            fixture.Operations("ads"));
    }

    [Fact]
    public void A_pump_with_nothing_due_allocates_nothing()
    {
        fixture.Sdks.Publisher.Start();
        fixture.Sdks.Publisher.NotifyLevelCompleted(1, () => { }, null);
        // The clock has not moved since the two calls above, so their delays are still running.
        // This first pump takes one-time costs out of the measurement.
        fixture.Sdks.Pump();

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 1000; i++) fixture.Sdks.Pump();
        });

        Assert.Equal(0, allocated);
    }

    // Offline, a rewarded video is loaded again every second for as long as it lasts.
    [Fact]
    public void Offline_the_rewarded_videos_loads_that_keep_failing_allocate_nothing()
    {
        fixture.Settings.Offline = true;
        // Two failing rounds before measuring, so that the first failure and the first reload have
        // already paid their one-time costs.
        fixture.Wait(1);
        fixture.Wait(1);

        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 10; i++) fixture.Wait(1);
        });

        Assert.Equal(0, allocated);
        // Availability is reported on a change only: twelve seconds of failing loads leave a
        // single line, not one for each failure.
        Assert.Single(fixture.Lines("ads"), line => line.GetProperty("op").GetString() == "RewardedVideoAvailabilityChanged");
    }

    [Fact]
    public void Installed_in_a_world_the_stand_ins_are_pumped_every_frame()
    {
        var sdks = Sdks.Install(fixture.World.World);
        var ready = false;
        sdks.Publisher.Ready += () => ready = true;
        sdks.Publisher.Start();

        fixture.World.Frames(60);

        Assert.True(ready);
    }
}
