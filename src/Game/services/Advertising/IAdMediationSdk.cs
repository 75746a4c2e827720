namespace Kelto.Advertising;

/// <summary>
/// The outside ad mediation SDK: banners, interstitials and rewarded videos, with its analytics and ad-quality
/// add-ons. Only the ads controller calls it; the game configures it but never starts it. Every event is raised on
/// the main thread.
/// </summary>
public interface IAdMediationSdk
{
    IAdAnalyticsAddOn Analytics { get; }
    IAdQualityAddOn AdQuality { get; }

    // Configuration, in the order the ads controller uses it.
    void ValidateIntegration();
    void SetPauseGameWhileAdShown(bool pause);
    void SetUserId(string userId);
    void SetClientSideCallbacks(bool enabled);
    void SetTrackNetworkState(bool enabled);
    /// <summary>The SDK only logs it.</summary>
    void SetEngineVersion(string version);

    void LoadInterstitial();
    void ShowInterstitial(string placement);
    bool IsInterstitialPlacementCapped(string placement);

    void ShowRewardedVideo(string placement);
    bool IsRewardedVideoPlacementCapped(string placement);

    void LoadBanner(AdBannerSize size, AdBannerPosition position);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();

    void OnApplicationPause(bool isPaused);

    /// <summary>The only way availability is reported.</summary>
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    /// <summary>May come before or after <see cref="RewardedVideoClosed"/>.</summary>
    event Action<AdPlacement>? RewardedVideoRewarded;
    event Action<AdError>? RewardedVideoShowFailed;

    event Action? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<AdError>? InterstitialShowFailed;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    event Action? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerLeftApplication;
    event Action? BannerScreenPresented;
    event Action? BannerScreenDismissed;

    event Action<AdImpressionData>? ImpressionSucceeded;

    // The consent view's callbacks; the game ignores them.
    event Action<string>? ConsentViewLoaded;
    event Action<AdError>? ConsentViewLoadFailed;
    event Action<string>? ConsentViewShown;
    event Action<AdError>? ConsentViewShowFailed;
    event Action<string>? ConsentViewAccepted;
}
