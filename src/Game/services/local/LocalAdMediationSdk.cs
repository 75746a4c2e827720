using Kelto.Advertising;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The ad mediation SDK played locally; no ad is drawn yet, but every callback comes as a real SDK's would, each
/// written to the telemetry channel. <see cref="StandInSettings.AdLoadDelay"/> is both how long a load takes and how
/// long a shown ad stays up:
/// <list type="bullet">
/// <item>start (the SDK starts itself): rewarded videos become available after the delay; the consent view loads,
/// shows at the next pump and is accepted a delay later.</item>
/// <item>interstitial: a load is ready after the delay; a show of a ready one opens, succeeds and counts an
/// impression at the next pump, and closes a delay later; a show with none ready fails.</item>
/// <item>rewarded video: a show of an available one opens, counts an impression and makes videos unavailable at the
/// next pump; a delay later it rewards and closes, and a delay after that the next video is available.</item>
/// <item>banner: a load answers after the delay; displaying a loaded banner counts an impression; a
/// <see cref="TapBanner"/> clicks it, presents its screen and leaves the application, and the screen is dismissed a
/// delay later.</item>
/// </list>
/// While <see cref="IsConnected"/> answers false (the game sets it to the connectivity tracker), every load and show
/// fails. Ids are written hashed.
/// </summary>
public sealed class LocalAdMediationSdk : IAdMediationSdk, IPumpedStandIn
{
    private const string ConsentViewType = "pre";

    private static readonly AdError OfflineError = new(520, "No internet connection");
    private static readonly AdError NoAdError = new(509, "No ad to show");

    private readonly StandInSettings settings;
    private readonly TelemetryChannel telemetry;
    private readonly GameTime time;
    private readonly CallbackQueue callbacks = new();
    private bool rewardedVideoAvailable;
    private bool interstitialReady;
    private bool bannerLoaded;
    private bool bannerDisplayed;

    public LocalAdMediationSdk(StandInSettings settings, TelemetryChannel telemetry, GameTime time)
    {
        this.settings = settings;
        this.telemetry = telemetry;
        this.time = time;
        IsConnected = () => !settings.Offline;
        Analytics = new LocalAdAnalyticsAddOn(telemetry);
        AdQuality = new LocalAdQualityAddOn(telemetry);
        // The game never starts this SDK: it starts itself, as the real one does outside the game.
        After(settings.AdLoadDelay, () =>
        {
            LoadRewardedVideo();
            LoadConsentView();
        });
    }

    /// <summary>Asked at each load and show: while it answers false, they fail with no internet connection.</summary>
    public Func<bool> IsConnected { get; set; }

    public IAdAnalyticsAddOn Analytics { get; }
    public IAdQualityAddOn AdQuality { get; }

    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<AdPlacement>? RewardedVideoRewarded;
    public event Action<AdError>? RewardedVideoShowFailed;
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerLeftApplication;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action<AdImpressionData>? ImpressionSucceeded;
    public event Action<string>? ConsentViewLoaded;
    public event Action<AdError>? ConsentViewLoadFailed;
    public event Action<string>? ConsentViewShown;
    public event Action<AdError>? ConsentViewShowFailed;
    public event Action<string>? ConsentViewAccepted;

    public void ValidateIntegration() => telemetry.Call("ValidateIntegration");

    public void SetPauseGameWhileAdShown(bool pause) => telemetry.Call("SetPauseGameWhileAdShown", ("pause", pause));

    public void SetUserId(string userId) => telemetry.Call("SetUserId", ("userId", TelemetryIds.Hash(userId)));

    public void SetClientSideCallbacks(bool enabled) => telemetry.Call("SetClientSideCallbacks", ("enabled", enabled));

    public void SetTrackNetworkState(bool enabled) => telemetry.Call("SetTrackNetworkState", ("enabled", enabled));

    public void SetEngineVersion(string version) => telemetry.Call("SetEngineVersion", ("version", version));

    public void LoadInterstitial()
    {
        telemetry.Call("LoadInterstitial");
        After(settings.AdLoadDelay, () =>
        {
            if (!IsConnected())
            {
                Raise("InterstitialLoadFailed", InterstitialLoadFailed, OfflineError);
                return;
            }
            interstitialReady = true;
            Raise("InterstitialReady", InterstitialReady);
        });
    }

    public void ShowInterstitial(string placement)
    {
        telemetry.Call("ShowInterstitial", ("placement", placement));
        After(0, () =>
        {
            if (ShowError(interstitialReady) is { } error)
            {
                Raise("InterstitialShowFailed", InterstitialShowFailed, error);
                return;
            }
            interstitialReady = false;
            Raise("InterstitialOpened", InterstitialOpened);
            Raise("InterstitialShowSucceeded", InterstitialShowSucceeded);
            RaiseImpression("Interstitial", placement);
            After(settings.AdLoadDelay, () => Raise("InterstitialClosed", InterstitialClosed));
        });
    }

    public bool IsInterstitialPlacementCapped(string placement) => Capped("IsInterstitialPlacementCapped", placement);

    public void ShowRewardedVideo(string placement)
    {
        telemetry.Call("ShowRewardedVideo", ("placement", placement));
        After(0, () =>
        {
            if (ShowError(rewardedVideoAvailable) is { } error)
            {
                Raise("RewardedVideoShowFailed", RewardedVideoShowFailed, error);
                return;
            }
            Raise("RewardedVideoOpened", RewardedVideoOpened);
            RaiseImpression("Rewarded Video", placement);
            SetRewardedVideoAvailable(false);
            After(settings.AdLoadDelay, () =>
            {
                Raise("RewardedVideoRewarded", RewardedVideoRewarded, new AdPlacement(placement));
                Raise("RewardedVideoClosed", RewardedVideoClosed);
                After(settings.AdLoadDelay, LoadRewardedVideo);
            });
        });
    }

    public bool IsRewardedVideoPlacementCapped(string placement) => Capped("IsRewardedVideoPlacementCapped", placement);

    public void LoadBanner(AdBannerSize size, AdBannerPosition position)
    {
        telemetry.Call("LoadBanner", ("size", size), ("position", position));
        After(settings.AdLoadDelay, () =>
        {
            if (!IsConnected())
            {
                Raise("BannerLoadFailed", BannerLoadFailed, OfflineError);
                return;
            }
            bannerLoaded = true;
            Raise("BannerLoaded", BannerLoaded);
        });
    }

    public void DisplayBanner()
    {
        telemetry.Call("DisplayBanner");
        if (!bannerLoaded || bannerDisplayed) return;
        bannerDisplayed = true;
        After(0, () => RaiseImpression("Banner", "DefaultBanner"));
    }

    public void HideBanner()
    {
        telemetry.Call("HideBanner");
        bannerDisplayed = false;
    }

    public void DestroyBanner()
    {
        telemetry.Call("DestroyBanner");
        bannerLoaded = false;
        bannerDisplayed = false;
    }

    public void OnApplicationPause(bool isPaused) => telemetry.Call("OnApplicationPause", ("isPaused", isPaused));

    /// <summary>What a tap on the displayed banner does; a tap while none is displayed does nothing.</summary>
    public void TapBanner()
    {
        if (!bannerDisplayed) return;
        After(0, () =>
        {
            Raise("BannerClicked", BannerClicked);
            Raise("BannerScreenPresented", BannerScreenPresented);
            Raise("BannerLeftApplication", BannerLeftApplication);
            After(settings.AdLoadDelay, () => Raise("BannerScreenDismissed", BannerScreenDismissed));
        });
    }

    public void Pump() => callbacks.RunDue(time.RealTimeSinceStartup);

    private void LoadRewardedVideo() => SetRewardedVideoAvailable(IsConnected());

    private void SetRewardedVideoAvailable(bool available)
    {
        rewardedVideoAvailable = available;
        telemetry.Callback("RewardedVideoAvailabilityChanged", ("available", available));
        RewardedVideoAvailabilityChanged?.Invoke(available);
    }

    private void LoadConsentView()
    {
        if (!IsConnected())
        {
            Raise("ConsentViewLoadFailed", ConsentViewLoadFailed, OfflineError);
            return;
        }
        Raise("ConsentViewLoaded", ConsentViewLoaded, ConsentViewType);
        After(0, () =>
        {
            if (!IsConnected())
            {
                Raise("ConsentViewShowFailed", ConsentViewShowFailed, OfflineError);
                return;
            }
            Raise("ConsentViewShown", ConsentViewShown, ConsentViewType);
            After(settings.AdLoadDelay, () => Raise("ConsentViewAccepted", ConsentViewAccepted, ConsentViewType));
        });
    }

    // Offline wins over a missing ad: without a network nothing could be shown anyway.
    private AdError? ShowError(bool adReady) => !IsConnected() ? OfflineError : adReady ? null : NoAdError;

    private void RaiseImpression(string adUnit, string placement)
    {
        var data = new AdImpressionData(JsonUtils.ToJson(new Dictionary<string, object?>
        {
            ["adUnit"] = adUnit,
            ["placement"] = placement,
            ["adNetwork"] = "local",
            ["revenue"] = 0.0,
        }));
        telemetry.Callback("ImpressionSucceeded", ("data", data.AllData));
        ImpressionSucceeded?.Invoke(data);
    }

    private void Raise(string operation, Action? callback)
    {
        telemetry.Callback(operation);
        callback?.Invoke();
    }

    private void Raise(string operation, Action<AdError>? callback, AdError error)
    {
        telemetry.Callback(operation, ("error", error.ToString()));
        callback?.Invoke(error);
    }

    private void Raise(string operation, Action<AdPlacement>? callback, AdPlacement placement)
    {
        telemetry.Callback(operation, ("placement", placement.Name));
        callback?.Invoke(placement);
    }

    private void Raise(string operation, Action<string>? callback, string consentViewType)
    {
        telemetry.Callback(operation, ("type", consentViewType));
        callback?.Invoke(consentViewType);
    }

    // No placement is ever capped here.
    private bool Capped(string operation, string placement)
    {
        telemetry.Call(operation, ("placement", placement), ("result", false));
        return false;
    }

    private void After(float delay, Action callback) => callbacks.Schedule(time.RealTimeSinceStartup + delay, callback);
}
