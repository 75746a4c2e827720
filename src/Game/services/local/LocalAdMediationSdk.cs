using Kelto.Advertising;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The ad mediation SDK played locally, as a person sees and uses it: the full-window ads are on
/// <see cref="OnScreen"/> for the overlay to draw and take input, the banner is on <see cref="BannerOnScreen"/>,
/// and every callback comes as a real SDK's would, each written to the telemetry channel with every call. Times
/// are real seconds, so the same flow runs in the window and headless:
/// <list type="bullet">
/// <item>start (the SDK starts itself): a rewarded video loads, and loads again after every close and every load
/// that found none; the consent view loads after <see cref="StandInSettings.AdLoadDelay"/>, shows at the next pump
/// and is accepted a delay later.</item>
/// <item>interstitial: a load is ready after its delay; a show of a ready one opens, succeeds and counts an
/// impression at the next pump; its close button comes <see cref="InterstitialCloseAfter"/> later, and it closes
/// when the person closes it.</item>
/// <item>rewarded video: a show of an available one opens, counts an impression and makes videos unavailable at the
/// next pump; its bar fills over <see cref="StandInSettings.RewardedVideoDuration"/>; the person skips it at any time
/// (no reward) or closes it once full; the reward comes as <see cref="StandInSettings.RewardTiming"/> says and
/// reports <see cref="StandInSettings.ReportedPlacement"/> when set.</item>
/// <item>banner: a load answers after its delay; displaying a loaded banner counts an impression; a
/// <see cref="TapBanner"/> clicks it, presents its screen and leaves the application, and the screen is dismissed
/// <see cref="StandInSettings.AdLoadDelay"/> later.</item>
/// </list>
/// Each load finds an ad at its kind's fill rate, drawn from the stand-in's own generator (the same draws every
/// run). While <see cref="IsConnected"/> answers false (the game sets it to the connectivity tracker), every load and
/// show fails; a capped placement's show fails too. With pause-while-shown on, the time scale is 0 while a
/// full-window ad is up. Ids are written hashed.
/// </summary>
public sealed partial class LocalAdMediationSdk : IAdMediationSdk, IPumpedStandIn
{
    /// <summary>Real seconds from an interstitial's opening to its close button.</summary>
    public const float InterstitialCloseAfter = 2f;

    private const string ConsentViewType = "pre";
    private const int FillSeed = 20240611;

    private static readonly AdError OfflineError = new(520, "No internet connection");
    private static readonly AdError NoAdError = new(509, "No ad to show");
    private static readonly AdError NoFillError = new(510, "No fill");
    private static readonly AdError ShowingError = new(512, "An ad is already showing");
    private static readonly AdError CappedError = new(524, "Placement capped");

    private readonly StandInSettings settings;
    private readonly TelemetryChannel telemetry;
    private readonly GameTime time;
    private readonly CallbackQueue callbacks = new();
    private readonly Random fill = new(FillSeed);
    private bool interstitialReady;
    private bool pauseWhileShown;
    private float timeScaleBeforeAd = 1f;

    public LocalAdMediationSdk(StandInSettings settings, TelemetryChannel telemetry, GameTime time)
    {
        this.settings = settings;
        this.telemetry = telemetry;
        this.time = time;
        IsConnected = () => !settings.Offline;
        Analytics = new LocalAdAnalyticsAddOn(telemetry);
        AdQuality = new LocalAdQualityAddOn(telemetry);
        // The game never starts this SDK: it starts itself, as the real one does outside the game.
        LoadRewardedVideo();
        After(settings.AdLoadDelay, LoadConsentView);
    }

    /// <summary>Asked at each load and show: while it answers false, they fail with no internet connection.</summary>
    public Func<bool> IsConnected { get; set; }

    /// <summary>The full-window ad up now, or null.</summary>
    public AdOnScreen? OnScreen { get; private set; }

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

    public void SetPauseGameWhileAdShown(bool pause)
    {
        telemetry.Call("SetPauseGameWhileAdShown", ("pause", pause));
        pauseWhileShown = pause;
    }

    public void SetUserId(string userId) => telemetry.Call("SetUserId", ("userId", TelemetryIds.Hash(userId)));

    public void SetClientSideCallbacks(bool enabled) => telemetry.Call("SetClientSideCallbacks", ("enabled", enabled));

    public void SetTrackNetworkState(bool enabled) => telemetry.Call("SetTrackNetworkState", ("enabled", enabled));

    public void SetEngineVersion(string version) => telemetry.Call("SetEngineVersion", ("version", version));

    public void LoadInterstitial()
    {
        telemetry.Call("LoadInterstitial");
        After(settings.InterstitialLoadDelay ?? settings.AdLoadDelay, () =>
        {
            if (LoadError(settings.InterstitialFillRate) is { } error)
            {
                Raise("InterstitialLoadFailed", InterstitialLoadFailed, error);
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
            if (ShowError(interstitialReady, placement) is { } error)
            {
                Raise("InterstitialShowFailed", InterstitialShowFailed, error);
                return;
            }
            interstitialReady = false;
            var shown = Open(AdFormat.Interstitial, placement, InterstitialCloseAfter);
            Raise("InterstitialOpened", InterstitialOpened);
            Raise("InterstitialShowSucceeded", InterstitialShowSucceeded);
            RaiseImpression("Interstitial", placement);
            After(InterstitialCloseAfter, () => shown.CanClose = true);
        });
    }

    public bool IsInterstitialPlacementCapped(string placement) => Capped("IsInterstitialPlacementCapped", placement);

    public bool IsRewardedVideoPlacementCapped(string placement) => Capped("IsRewardedVideoPlacementCapped", placement);

    public void OnApplicationPause(bool isPaused) => telemetry.Call("OnApplicationPause", ("isPaused", isPaused));

    /// <summary>The person leaves the rewarded video before its bar is full: it closes with no reward.</summary>
    public void Skip()
    {
        if (OnScreen is { Format: AdFormat.RewardedVideo } video) CloseRewardedVideo(video, watched: false);
    }

    /// <summary>The person closes the ad; only once its bar is full or its close button is up.</summary>
    public void Close()
    {
        if (OnScreen is not { CanClose: true } shown) return;
        if (shown.Format == AdFormat.RewardedVideo)
        {
            CloseRewardedVideo(shown, watched: true);
            return;
        }
        Dismiss();
        Raise("InterstitialClosed", InterstitialClosed);
    }

    /// <summary>The back key: closes what may be closed, skips a rewarded video that may not, and is lost on an interstitial before its close button.</summary>
    public void Back()
    {
        if (OnScreen is { CanClose: true }) Close();
        else Skip();
    }

    public void Pump() => callbacks.RunDue(time.RealTimeSinceStartup);

    private AdOnScreen Open(AdFormat format, string placement, float duration)
    {
        var shown = new AdOnScreen(format, placement, time.RealTimeSinceStartup, duration);
        OnScreen = shown;
        if (pauseWhileShown)
        {
            timeScaleBeforeAd = time.TimeScale;
            time.TimeScale = 0;
        }
        return shown;
    }

    private void Dismiss()
    {
        OnScreen = null;
        if (pauseWhileShown) time.TimeScale = timeScaleBeforeAd;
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

    private AdError? LoadError(float fillRate) => !IsConnected() ? OfflineError : Fills(fillRate) ? null : NoFillError;

    // Offline wins over everything else: without a network nothing could be shown anyway.
    private AdError? ShowError(bool adReady, string placement)
    {
        if (!IsConnected()) return OfflineError;
        if (OnScreen is not null) return ShowingError;
        if (settings.CappedPlacements.Contains(placement)) return CappedError;
        return adReady ? null : NoAdError;
    }

    private bool Fills(float fillRate) => fill.NextDouble() < fillRate;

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

    private bool Capped(string operation, string placement)
    {
        var capped = settings.CappedPlacements.Contains(placement);
        telemetry.Call(operation, ("placement", placement), ("result", capped));
        return capped;
    }

    private void After(float delay, Action callback) => callbacks.Schedule(time.RealTimeSinceStartup + delay, callback);
}
