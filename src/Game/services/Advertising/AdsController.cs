using System.Globalization;
using Kelto.Reporting;
using Kelto.Web;
using Sprintfield.Engine;

namespace Kelto.Advertising;

/// <summary>
/// The bridge to the ad mediation SDK, as far as the ads cheat panel reads it: whether a rewarded video or an
/// interstitial can be shown, the banner's state and the saved no-ads flag. Waking listens for the SDK's
/// availability and readiness callbacks.
/// </summary>
public partial class AdsController : ScriptableController
{
    /// <summary>The placement every interstitial analytics event carries, whatever the request named.</summary>
    public const string DefaultInterstitialPlacement = "DefaultInterstitial";

    [Required] public BIController? bi;
    [Required] public InternetConnectionChecker? connectionChecker;
    [Required] public IAdMediationSdk? sdk;
    /// <summary>Banner test mode: no banner call reaches the SDK.</summary>
    public bool testAds;

    private bool canShowRewardedVideo;
    private bool canShowInterstitial;
    private BannerState currentBannerState;

    public bool ShouldTestAds => testAds;
    public BannerState CurrentBannerState => currentBannerState;

    /// <summary>The saved no-ads flag for banners; only the ads cheat panel reads it.</summary>
    public bool AllowShowBanners => GameState.Instance?.AllowShowBanners ?? false;

    private IAdMediationSdk Sdk => sdk!;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        canShowRewardedVideo = false;
        canShowInterstitial = false;
        currentBannerState = BannerState.Unavailable;
        Sdk.RewardedVideoAvailabilityChanged += available => canShowRewardedVideo = available;
        Sdk.InterstitialReady += () => canShowInterstitial = true;
        Sdk.InterstitialClosed += () => canShowInterstitial = false;
    }

    /// <summary>Connected, an interstitial ready and the placement not capped; otherwise false after a warning saying which failed.</summary>
    public bool CanShowInterstitial(string placement)
    {
        var connected = connectionChecker!.GetIsConnected();
        var notCapped = !Sdk.IsInterstitialPlacementCapped(placement);
        if (connected && canShowInterstitial && notCapped) return true;
        DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "Can't show interstitial! Reason: \n connectionChecker.IsConnected - {0} \ncanShowInterstitial - {1} \nplacement {2} is not capped - {3}",
            connected, canShowInterstitial, placement, notCapped));
        return false;
    }

    /// <summary>Connected, a video available and the placement not capped; otherwise false after a warning saying which failed.</summary>
    public bool CanShowRewardedVideo(string placement)
    {
        var connected = connectionChecker!.GetIsConnected();
        var notCapped = !Sdk.IsRewardedVideoPlacementCapped(placement);
        if (connected && canShowRewardedVideo && notCapped) return true;
        DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "Can't show rewarded video! Reason: \n connectionChecker.IsConnected - {0} \ncanShowRewardedVideo - {1} \nplacement {2} is not capped - {3}",
            connected, canShowRewardedVideo, placement, notCapped));
        return false;
    }
}
