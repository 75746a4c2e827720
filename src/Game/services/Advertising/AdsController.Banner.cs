using Kelto.Utils;
using Kelto.Web.Messages;

namespace Kelto.Advertising;

/// <summary>
/// The banner: <c>Unavailable</c> until the SDK reports one loaded, then <c>Ready</c>, then <c>Showing</c> or
/// <c>Hidden</c> as requests come; a failed load makes it <c>Unavailable</c> again and the next show request loads.
/// The first load comes with the publisher SDK's ready message.
/// </summary>
public partial class AdsController
{
    private const float TestBannerLoadSeconds = 1f;

    /// <summary>Connected and a banner loaded; otherwise false after a warning saying which failed.</summary>
    public bool CanShowBanner()
    {
        var connected = connectionChecker!.GetIsConnected();
        if (connected && currentBannerState != BannerState.Unavailable) return true;
        DebugLog.LogWarning("Can't show banner! Reason: \n connectionChecker.IsConnected - " + connected + " \ncurrentBannerState - " + currentBannerState + " \n");
        return false;
    }

    /// <summary>Nothing calls it: the banner is only ever hidden.</summary>
    public void DestroyBanner()
    {
        DebugLog.Log("Entered DestroyBanner");
        shouldShowBanner = false;
        currentBannerState = BannerState.Unavailable;
        Sdk.DestroyBanner();
    }

    /// <summary>With no default position no banner is ever loaded, whatever position is asked for.</summary>
    private void LoadBanner(BannerPosition position)
    {
        DebugLog.Log("Entered LoadBanner");
        if (defaultBannerPosition == BannerPosition.None)
        {
            DebugLog.Log("Not loading banner. Default position is None");
            return;
        }
        if (testAds)
        {
            CoroutineUtils.DelaySeconds(GameController.Instance, OnBannerLoaded, TestBannerLoadSeconds);
            return;
        }
        currentBannerState = BannerState.Unavailable;
        Sdk.LoadBanner(AdBannerSize.SmartAdaptive, position == BannerPosition.Bottom ? AdBannerPosition.Bottom : AdBannerPosition.Top);
    }

    /// <summary>
    /// A banner has loaded (or, in test mode, is taken to have; or the connection changed after a load that could
    /// not show for want of one): ready, then shown when a show is pending, else hidden.
    /// </summary>
    private void OnBannerLoaded()
    {
        currentBannerState = BannerState.Ready;
        DebugLog.Log("Ads: Banner ready");
        if (!CanShowBanner())
        {
            Hub.Subscribe<ConnectionStateUpdatedMessage>(this);
            // Showing now would load again, and a load that succeeds while the game counts itself offline would
            // loop without end; the banner stays loaded and the connection's return shows it.
            if (shouldShowBanner) return;
        }
        if (shouldShowBanner) ShowBanner();
        else HideBanner();
    }

    private void ShowBanner()
    {
        shouldShowBanner = true;
        if (!CanShowBanner())
        {
            LoadBanner(defaultBannerPosition);
            return;
        }
        if (currentBannerState == BannerState.Showing) return;
        DebugLog.Log("Ads: Showing banner");
        if (!testAds)
        {
            Sdk.DisplayBanner();
            Sdk.Analytics.CustomActivity("ShowBanner");
        }
        currentBannerState = BannerState.Showing;
        Hub.Dispatch(BannerShownMessage.Instance);
    }

    private void HideBanner()
    {
        shouldShowBanner = false;
        if (currentBannerState is BannerState.Unavailable or BannerState.Hidden) return;
        DebugLog.Log("Ads: Hide banner");
        if (!testAds) Sdk.HideBanner();
        currentBannerState = BannerState.Hidden;
        Hub.Dispatch(BannerHiddenMessage.Instance);
    }

    private void OnBannerLoadFailed(AdError error)
    {
        DebugLog.LogError("BannerLoadFailed: " + error);
        currentBannerState = BannerState.Unavailable;
        Sdk.Analytics.CustomActivity("OnBannerLoadedFailed");
    }

    private void OnBannerClicked()
    {
        DebugLog.Log("Ads: BannerClicked");
        Sdk.Analytics.CustomActivity("OnBannerClicked");
    }

    private void OnBannerLeftApplication() => DebugLog.Log("Ads: BannerLeftApp");

    private void OnBannerScreenPresented()
    {
        DebugLog.Log("Ads: BannerScreenShown");
        QuietTheGame();
    }

    private void OnBannerScreenDismissed()
    {
        DebugLog.Log("Ads: BannerScreenClosed");
        LetTheGameBeHeard();
    }
}
