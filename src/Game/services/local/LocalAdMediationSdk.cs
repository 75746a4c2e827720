using Kelto.Advertising;
using Sprintfield.Engine;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The ad mediation SDK played locally, for now only as far as availability: rewarded videos become available
/// <see cref="StandInSettings.AdLoadDelay"/> after start-up, and interstitial and banner loads succeed after the same
/// delay (all fail while offline). Show requests are only recorded; no ad is drawn yet. Ids are written hashed.
/// </summary>
public sealed class LocalAdMediationSdk : IAdMediationSdk, IPumpedStandIn
{
    private static readonly AdError OfflineError = new(520, "No internet connection");

    private readonly StandInSettings settings;
    private readonly TelemetryChannel telemetry;
    private readonly GameTime time;
    private readonly CallbackQueue callbacks = new();

    public LocalAdMediationSdk(StandInSettings settings, TelemetryChannel telemetry, GameTime time)
    {
        this.settings = settings;
        this.telemetry = telemetry;
        this.time = time;
        Analytics = new LocalAdAnalyticsAddOn(telemetry);
        AdQuality = new LocalAdQualityAddOn(telemetry);
        // The game never starts this SDK: it starts itself, as the real one does outside the game.
        After(() =>
        {
            var available = !settings.Offline;
            telemetry.Callback("RewardedVideoAvailabilityChanged", ("available", available));
            RewardedVideoAvailabilityChanged?.Invoke(available);
        });
    }

    public IAdAnalyticsAddOn Analytics { get; }
    public IAdQualityAddOn AdQuality { get; }

    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;

    // Raised once the ads are drawn; until then no ad opens, closes, pays or fails to show.
    public event Action? RewardedVideoOpened { add { } remove { } }
    public event Action? RewardedVideoClosed { add { } remove { } }
    public event Action<AdPlacement>? RewardedVideoRewarded { add { } remove { } }
    public event Action<AdError>? RewardedVideoShowFailed { add { } remove { } }
    public event Action? InterstitialShowSucceeded { add { } remove { } }
    public event Action<AdError>? InterstitialShowFailed { add { } remove { } }
    public event Action? InterstitialOpened { add { } remove { } }
    public event Action? InterstitialClosed { add { } remove { } }
    public event Action? BannerClicked { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }
    public event Action? BannerScreenPresented { add { } remove { } }
    public event Action? BannerScreenDismissed { add { } remove { } }
    public event Action<AdImpressionData>? ImpressionSucceeded { add { } remove { } }
    public event Action<string>? ConsentViewLoaded { add { } remove { } }
    public event Action<AdError>? ConsentViewLoadFailed { add { } remove { } }
    public event Action<string>? ConsentViewShown { add { } remove { } }
    public event Action<AdError>? ConsentViewShowFailed { add { } remove { } }
    public event Action<string>? ConsentViewAccepted { add { } remove { } }

    public void ValidateIntegration() => telemetry.Call("ValidateIntegration");

    public void SetPauseGameWhileAdShown(bool pause) => telemetry.Call("SetPauseGameWhileAdShown", ("pause", pause));

    public void SetUserId(string userId) => telemetry.Call("SetUserId", ("userId", TelemetryIds.Hash(userId)));

    public void SetClientSideCallbacks(bool enabled) => telemetry.Call("SetClientSideCallbacks", ("enabled", enabled));

    public void SetTrackNetworkState(bool enabled) => telemetry.Call("SetTrackNetworkState", ("enabled", enabled));

    public void SetEngineVersion(string version) => telemetry.Call("SetEngineVersion", ("version", version));

    public void LoadInterstitial()
    {
        telemetry.Call("LoadInterstitial");
        After(() =>
        {
            if (settings.Offline)
            {
                telemetry.Callback("InterstitialLoadFailed", ("error", OfflineError.ToString()));
                InterstitialLoadFailed?.Invoke(OfflineError);
                return;
            }
            telemetry.Callback("InterstitialReady");
            InterstitialReady?.Invoke();
        });
    }

    public void ShowInterstitial(string placement) => telemetry.Call("ShowInterstitial", ("placement", placement));

    public bool IsInterstitialPlacementCapped(string placement) => Capped("IsInterstitialPlacementCapped", placement);

    public void ShowRewardedVideo(string placement) => telemetry.Call("ShowRewardedVideo", ("placement", placement));

    public bool IsRewardedVideoPlacementCapped(string placement) => Capped("IsRewardedVideoPlacementCapped", placement);

    public void LoadBanner(AdBannerSize size, AdBannerPosition position)
    {
        telemetry.Call("LoadBanner", ("size", size), ("position", position));
        After(() =>
        {
            if (settings.Offline)
            {
                telemetry.Callback("BannerLoadFailed", ("error", OfflineError.ToString()));
                BannerLoadFailed?.Invoke(OfflineError);
                return;
            }
            telemetry.Callback("BannerLoaded");
            BannerLoaded?.Invoke();
        });
    }

    public void DisplayBanner() => telemetry.Call("DisplayBanner");

    public void HideBanner() => telemetry.Call("HideBanner");

    public void DestroyBanner() => telemetry.Call("DestroyBanner");

    public void OnApplicationPause(bool isPaused) => telemetry.Call("OnApplicationPause", ("isPaused", isPaused));

    public void Pump() => callbacks.RunDue(time.RealTimeSinceStartup);

    // No placement is ever capped here.
    private bool Capped(string operation, string placement)
    {
        telemetry.Call(operation, ("placement", placement), ("result", false));
        return false;
    }

    private void After(Action callback) => callbacks.Schedule(time.RealTimeSinceStartup + settings.AdLoadDelay, callback);
}
