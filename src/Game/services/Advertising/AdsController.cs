/*
 * Connects the game's ad requests to the mediation SDK in two directions. Requests arrive as hub
 * messages in OnMessage, or as direct calls for rewarded videos, and become SDK calls; the SDK
 * answers later through the callbacks registered at waking, which update the readiness flags and
 * dispatch hub messages. The two directions meet in shared fields: a show stores its placement for
 * the callbacks to repeat, and the callbacks set the flags that the CanShow methods read.
 * OnGameAwake must run first, because it configures the add-ons, clears that state and only then
 * registers callbacks and subscriptions.
 */
using System.Globalization;
using Kelto.Audio;
using Kelto.Config;
using Kelto.Reporting;
using Kelto.Web;
using Kelto.Web.Messages;
using Sprintfield.Engine;

namespace Kelto.Advertising;

/// <summary>
/// The bridge to the ad mediation SDK. Waking configures the SDK and its two add-ons and registers every callback;
/// the SDK itself is started outside the game. It keeps the banner's state, shows every interstitial it is asked
/// for (pacing is the stage flow's business) and the rewarded videos the rewarded-video flow asks for, turns the
/// SDK's callbacks into hub messages, quiets the game's audio while a full-screen ad is up and reports ad events.
/// The saved no-ads flags are not consulted by any request.
/// </summary>
public partial class AdsController : ScriptableController, IMessageHandler
{
    /// <summary>
    /// The names from here to the purchase placement are what ConfigureAnalyticsAddOn declares to
    /// the analytics add-on, one per list, so changing a value changes what is declared.
    /// </summary>
    public const string COINS_APP_CURRENCY = "Coins";
    public const string STORE_RESOURCE_PLACEMENT = "store";
    public const string IN_SHOP_PURCHASE_USER_ACTION = "purchased_in_shop";
    public const string COINS_BUNDLE_123_PURCHASE_ITEM = "coins_bundle_123";
    public const string HOLIDAY_PROMOTION_ITEM_CATEGORY = "holiday_promotion";
    public const string OUT_OF_COINS_POPUP_PURCHASE_PLACEMENT = "out_of_coins_popup";

    /// <summary>The placement every interstitial analytics event carries, whatever the request named.</summary>
    public const string DefaultInterstitialPlacement = "DefaultInterstitial";
    /// <summary>The ad network every ad event names, and the mediation the impressions are reported for.</summary>
    public const string AdNetworkName = "LocalMediation";

    [Required] public BIController? bi;
    [Required] public InternetConnectionChecker? connectionChecker;
    [Required] public IAdMediationSdk? sdk;
    /// <summary>
    /// Optional: without it FetchAdvertisingId returns at once, so ADID stays null and
    /// LimitTracking stays false.
    /// </summary>
    public IAdvertisingIdService? advertisingIdService;
    /// <summary>
    /// Used for the first load and for the reload that ShowBanner makes when it can't show; a load
    /// request brings its own position.
    /// </summary>
    public BannerPosition defaultBannerPosition = BannerPosition.Bottom;
    /// <summary>Banner test mode: no banner call reaches the SDK and the banner view shows a placeholder.</summary>
    public bool testAds;
    /// <summary>The add-ons' app keys, from the settings; they are handed over and never logged.</summary>
    public string analyticsAppKey = "";
    public string adQualityAppKey = "";

    /// <summary>
    /// Set by each show and repeated in the started, ended and failed messages, because those SDK
    /// callbacks bring no placement of their own. Null until the first show after waking.
    /// </summary>
    private string? lastRewardedVideoPlacement;
    private string? lastInterstitialPlacement;
    /// <summary>
    /// Mirrors the SDK's last availability callback; showing or closing a video doesn't change it
    /// here.
    /// </summary>
    private bool canShowRewardedVideo;
    /// <summary>
    /// Set when the SDK reports an interstitial ready, cleared when a load fails or the ad closes.
    /// Only CanShowInterstitial reads it; the show itself goes ahead either way.
    /// </summary>
    private bool canShowInterstitial;
    private BannerState currentBannerState;
    /// <summary>
    /// The last wish, kept apart from the banner's state: a show request sets it even with nothing
    /// loaded, so that OnBannerLoaded can show the banner later, and a hide request clears it.
    /// </summary>
    private bool shouldShowBanner;
    /// <summary>
    /// Kept once a non-empty id has been fetched; while it is null or empty, each read of ADID or
    /// LimitTracking tries again.
    /// </summary>
    private string? adid;
    private bool limitTracking;

    public BannerPosition DefaultBannerPosition => defaultBannerPosition;
    public bool ShouldTestAds => testAds;
    public BannerState CurrentBannerState => currentBannerState;

    /// <summary>The saved no-ads flag for banners; only the ads cheat panel reads it.</summary>
    public bool AllowShowBanners => GameState.Instance?.AllowShowBanners ?? false;

    /// <summary>
    /// Reading it may call the id service; a failure there is logged, not thrown, and leaves null
    /// or an empty text here.
    /// </summary>
    public string? ADID
    {
        get
        {
            FetchAdvertisingId();
            return adid;
        }
    }

    /// <summary>
    /// Shares ADID's fetch, so reading either property fills both. False can also mean that nothing
    /// has been fetched yet.
    /// </summary>
    public bool LimitTracking
    {
        get
        {
            FetchAdvertisingId();
            return limitTracking;
        }
    }

    private IAdMediationSdk Sdk => sdk!;
    private static GlobalMessagesHub Hub => GlobalMessagesHub.Instance;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        // Without a saved state the id is empty; the same value goes to the analytics add-on and
        // to the SDK.
        var userId = GameState.Instance?.UserId ?? "";
        // Comes before Analytics.Start so that the lists, user id and privacy settings are already
        // in place when the add-on starts.
        ConfigureAnalyticsAddOn(userId);
        Sdk.ValidateIntegration();
        Sdk.SetPauseGameWhileAdShown(true);
        Sdk.Analytics.Start(analyticsAppKey);
        Sdk.AdQuality.Start(adQualityAppKey);

        // Cleared before the callbacks are registered; done afterwards, it could wipe out a
        // readiness that a callback had just reported.
        lastRewardedVideoPlacement = null;
        lastInterstitialPlacement = null;
        canShowRewardedVideo = false;
        canShowInterstitial = false;
        currentBannerState = BannerState.Unavailable;
        shouldShowBanner = false;

        RegisterCallbacks();
        Sdk.SetUserId(userId);
        Sdk.SetClientSideCallbacks(true);
        Sdk.SetTrackNetworkState(true);
        RegisterConsentViewCallbacks();

        // Subscribed last, so a request finds the SDK configured and the callbacks in place.
        // ConnectionStateUpdatedMessage is absent because OnBannerLoaded subscribes to it when a
        // loaded banner can't be shown.
        Hub.Subscribe<RemoteConfigReceivedMessage>(this);
        Hub.Subscribe<RequestShowInterstitialMessage>(this);
        Hub.Subscribe<RequestLoadBannerMessage>(this);
        Hub.Subscribe<RequestShowBannerMessage>(this);
        Hub.Subscribe<RequestHideBannerMessage>(this);
        Hub.Subscribe<HalvarinReadyMessage>(this);
    }

    public override void OnApplicationPause()
    {
        base.OnApplicationPause();
        Sdk.OnApplicationPause(true);
    }

    public override void OnApplicationResume()
    {
        base.OnApplicationResume();
        Sdk.OnApplicationPause(false);
    }

    /// <summary>
    /// Compares exact runtime types, so a class derived from one of these messages matches no
    /// branch and is ignored, as is any other message. An override has to call this one to keep the
    /// ad requests working.
    /// </summary>
    public virtual void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RemoteConfigReceivedMessage))
        {
            // The first interstitial load waits for the remote settings, and each later arrival of
            // settings asks for a load again.
            Sdk.LoadInterstitial();
        }
        else if (type == typeof(HalvarinReadyMessage))
        {
            LoadBanner(defaultBannerPosition);
        }
        else if (type == typeof(RequestShowInterstitialMessage))
        {
            // Reported before the SDK is asked, so these two events count requests, including
            // those whose show then fails.
            bi!.GameAnalytics.EventInterstitial(GAAdAction.Show, AdNetworkName, DefaultInterstitialPlacement);
            bi.Facebook.LogEvent("Interstitial", 1);
            ShowInterstitial(((RequestShowInterstitialMessage)message).Placement);
        }
        else if (type == typeof(RequestLoadBannerMessage))
        {
            DebugLog.Log("Entered RequestLoadBanner: currentBannerState - " + currentBannerState);
            // Hiding also clears the pending show, so the replacement stays hidden until asked
            // for: Showing, Hidden, Unavailable while loading, Ready once loaded, then Hidden
            // again. If the banner wasn't showing but a show is pending, the new one appears as
            // soon as it loads.
            if (currentBannerState == BannerState.Showing) HideBanner();
            LoadBanner(((RequestLoadBannerMessage)message).BannerPosition);
        }
        else if (type == typeof(RequestShowBannerMessage))
        {
            ShowBanner();
        }
        else if (type == typeof(RequestHideBannerMessage))
        {
            HideBanner();
        }
        else if (type == typeof(ConnectionStateUpdatedMessage))
        {
            // Runs the loaded step again, which checks the connection anew and shows the banner if
            // a show is still pending.
            OnBannerLoaded();
        }
    }

    /// <summary>Connected, an interstitial ready and the placement not capped; otherwise false after a warning saying which failed.</summary>
    public bool CanShowInterstitial(string placement)
    {
        // The connection and the cap are both read before the test, so the warning can report
        // every condition even when the first one already fails.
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
        // Has no side effect beyond the warning, so a screen may ask repeatedly; the answer can
        // change with the connection, the cap or the next availability callback.
        var connected = connectionChecker!.GetIsConnected();
        var notCapped = !Sdk.IsRewardedVideoPlacementCapped(placement);
        if (connected && canShowRewardedVideo && notCapped) return true;
        DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "Can't show rewarded video! Reason: \n connectionChecker.IsConnected - {0} \ncanShowRewardedVideo - {1} \nplacement {2} is not capped - {3}",
            connected, canShowRewardedVideo, placement, notCapped));
        return false;
    }

    /// <summary>Only the rewarded-video flow calls it, once it has checked that the video can be shown.</summary>
    public void ShowRewardedVideo(string placement)
    {
        DebugLog.Assert(!string.IsNullOrEmpty(placement), "Called ShowRewardedVideo with no placement");
        DebugLog.Log("Showing rewarded video");
        // Stored before the SDK call, because the opened, closed and show-failed callbacks read it
        // and might run before that call returns.
        lastRewardedVideoPlacement = placement;
        Sdk.ShowRewardedVideo(placement);
        Sdk.Analytics.Progress("ShowRewardedVideo", placement, 1, AdProgressState.InProgress);
    }

    /// <summary>No readiness, connection or no-ads check: a show with nothing loaded is the SDK's to fail.</summary>
    private void ShowInterstitial(string placement)
    {
        DebugLog.Log("Ads: Showing interstitial");
        // As with videos, the placement must be stored before the SDK can call back; the closed
        // and failed messages carry it, while the game analytics events use the default one.
        lastInterstitialPlacement = placement;
        Sdk.ShowInterstitial(placement);
        Sdk.Analytics.Progress("showInterstitial", placement, 1, AdProgressState.InProgress);
    }

    private void ConfigureAnalyticsAddOn(string userId)
    {
        var analytics = Sdk.Analytics;
        analytics.SetResourceList(AdResourceListType.Currencies, [COINS_APP_CURRENCY]);
        analytics.SetResourceList(AdResourceListType.Placements, [STORE_RESOURCE_PLACEMENT]);
        analytics.SetResourceList(AdResourceListType.UserActions, [IN_SHOP_PURCHASE_USER_ACTION]);
        analytics.SetPurchaseSettingsList(AdPurchaseSettingsType.PurchaseItems, [COINS_BUNDLE_123_PURCHASE_ITEM]);
        analytics.SetPurchaseSettingsList(AdPurchaseSettingsType.ItemCategories, [HOLIDAY_PROMOTION_ITEM_CATEGORY]);
        analytics.SetPurchaseSettingsList(AdPurchaseSettingsType.PurchasePlacements, [OUT_OF_COINS_POPUP_PURCHASE_PLACEMENT]);
        analytics.SetAppUserId(userId);
        analytics.SetUserPrivacy(AdPrivacyRestriction.DataRestricted, true, AdPrivacyReason.ChildProtection);
        var now = World.Current.Time.LocalNow;
        analytics.SetUserInformation(
        [
            new AdUserInfoItem("achievement", "success"),
            new AdUserInfoItem("firstLogin", now),
            new AdUserInfoItem("creationDate", now),
            new AdUserInfoItem("gender", "female"),
            new AdUserInfoItem("loginType", "socialNetwork"),
            new AdUserInfoItem("purchaser", true),
            new AdUserInfoItem("subscribed", true),
            new AdUserInfoItem("age", 30),
        ]);
    }

    /// <summary>
    /// Each += adds a handler, so running this twice on the same SDK object would make one ad event
    /// count, and dispatch its message, twice.
    /// </summary>
    private void RegisterCallbacks()
    {
        var ads = Sdk;
        ads.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        ads.RewardedVideoShowFailed += OnRewardedVideoShowFailed;
        ads.RewardedVideoOpened += OnRewardedVideoOpened;
        ads.RewardedVideoClosed += OnRewardedVideoClosed;
        ads.RewardedVideoRewarded += OnRewardedVideoRewarded;
        ads.InterstitialReady += OnInterstitialReady;
        ads.InterstitialLoadFailed += OnInterstitialLoadFailed;
        ads.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        ads.InterstitialShowFailed += OnInterstitialShowFailed;
        ads.InterstitialOpened += OnInterstitialOpened;
        ads.InterstitialClosed += OnInterstitialClosed;
        // This handler is also called directly, by the test-mode timer and by a connection update,
        // so it can't assume that the SDK has just loaded something.
        ads.BannerLoaded += OnBannerLoaded;
        ads.BannerLoadFailed += OnBannerLoadFailed;
        ads.BannerClicked += OnBannerClicked;
        ads.BannerLeftApplication += OnBannerLeftApplication;
        ads.BannerScreenDismissed += OnBannerScreenDismissed;
        ads.BannerScreenPresented += OnBannerScreenPresented;
        ads.ImpressionSucceeded += OnImpressionSucceeded;
    }

    // The game has nothing to do with the consent view; registering keeps the SDK's client-side callbacks complete.
    private void RegisterConsentViewCallbacks()
    {
        var ads = Sdk;
        ads.ConsentViewLoaded += IgnoreConsentView;
        ads.ConsentViewLoadFailed += IgnoreConsentViewError;
        ads.ConsentViewShown += IgnoreConsentView;
        ads.ConsentViewShowFailed += IgnoreConsentViewError;
        ads.ConsentViewAccepted += IgnoreConsentView;
    }

    private static void IgnoreConsentView(string consentViewType) { }

    private static void IgnoreConsentViewError(AdError error) { }

    private void OnRewardedVideoAvailabilityChanged(bool available)
    {
        // Stored before the dispatch: the message carries no value, so a listener has to ask
        // CanShowRewardedVideo and must get the new answer.
        canShowRewardedVideo = available;
        Hub.Dispatch(RewardedVideoAvailabilityChangedMessage.Instance);
    }

    /// <summary>
    /// Quiets the audio here rather than in ShowRewardedVideo, so a video that never opens leaves
    /// the game's sound alone.
    /// </summary>
    private void OnRewardedVideoOpened()
    {
        DebugLog.Log("Rewarded video started");
        QuietTheGame();
        Hub.Dispatch(new RewardedVideoStartedMessage(lastRewardedVideoPlacement));
        Sdk.Analytics.CustomActivity("OnRewardedVideoStarted");
    }

    /// <summary>
    /// Undoes the quieting done on opening, whether or not a reward was granted; the reward has its
    /// own callback.
    /// </summary>
    private void OnRewardedVideoClosed()
    {
        DebugLog.Log("Rewarded video ended");
        LetTheGameBeHeard();
        Hub.Dispatch(new RewardedVideoEndedMessage(lastRewardedVideoPlacement));
        Sdk.Analytics.CustomActivity("OnRewardedVideoEnded");
        Sdk.Analytics.Progress("OnRewardedVideoEnded", null, 1, AdProgressState.Complete);
    }

    /// <summary>
    /// Takes the placement from the SDK's reward record, not from the remembered field, and leaves
    /// the audio to the closed callback.
    /// </summary>
    private void OnRewardedVideoRewarded(AdPlacement placement)
    {
        DebugLog.Log("Rewarded video finished");
        Hub.Dispatch(new WatchedRewardedVideoMessage(placement.Name));
    }

    /// <summary>
    /// Makes no audio request, since for videos only the opened callback quiets the game; the
    /// availability flag also stays as it was.
    /// </summary>
    private void OnRewardedVideoShowFailed(AdError error)
    {
        Hub.Dispatch(new RewardedVideoFailedMessage(lastRewardedVideoPlacement));
        Sdk.Analytics.CustomActivity("OnRewardedVideoShowFailed");
    }

    private void OnInterstitialReady()
    {
        // Set before the dispatch, so a listener that calls CanShowInterstitial on this message
        // already sees the ad as ready.
        canShowInterstitial = true;
        Hub.Dispatch(InterstitialReadyMessage.Instance);
        bi!.GameAnalytics.EventInterstitial(GAAdAction.Loaded, AdNetworkName, DefaultInterstitialPlacement);
    }

    /// <summary>No new load is asked for: the next one comes with the next remote settings or close.</summary>
    private void OnInterstitialLoadFailed(AdError error)
    {
        DebugLog.LogError("InterstitialLoadFailed: " + error);
        // Also drops a readiness reported earlier, so CanShowInterstitial answers false until the
        // next ready callback.
        canShowInterstitial = false;
        Sdk.Analytics.CustomActivity("OnInterstitialLoadFailed");
        Sdk.Analytics.Progress("OnInterstitialLoadFailed", null, 1, AdProgressState.Failed);
    }

    private void OnInterstitialShowSucceeded()
    {
        DebugLog.Log("Ads: OnInterstitialShown");
        // Interstitials are quieted here and not in OnInterstitialOpened, which only logs and
        // reports; OnInterstitialClosed is the matching end.
        QuietTheGame();
    }

    private void OnInterstitialOpened()
    {
        DebugLog.Log("Ads: OnInterstitialOpened");
        Sdk.Analytics.CustomActivity("OnInterstitialOpened");
    }

    private void OnInterstitialClosed()
    {
        DebugLog.Log("Ads: OnInterstitialClosed");
        // Cleared before the next load is requested: the ready callback of that load sets the flag
        // to true, and clearing it afterwards could erase that.
        canShowInterstitial = false;
        Sdk.LoadInterstitial();
        LetTheGameBeHeard();
        Hub.Dispatch(new InterstitialClosedMessage(lastInterstitialPlacement));
        Sdk.Analytics.CustomActivity("OnInterstitialClosed");
        Sdk.Analytics.Progress("OnInterstitialClosed", null, 1, AdProgressState.Complete);
    }

    /// <summary>The ready flag stays as it was and nothing is loaded.</summary>
    private void OnInterstitialShowFailed(AdError error)
    {
        // Sends no request to restore the audio, because an interstitial quiets the game only once
        // its show has succeeded.
        Hub.Dispatch(new InterstitialFailedMessage(lastInterstitialPlacement));
        Sdk.Analytics.CustomActivity("OnInterstitialShowFailed");
    }

    /// <summary>
    /// Passes the SDK's text on as it came, without reading or checking it.
    /// </summary>
    private void OnImpressionSucceeded(AdImpressionData impression) => Sdk.Analytics.ImpressionData(AdNetworkName, impression.AllData);

    /// <summary>
    /// Music and sound effects are separate requests, so both must be sent here and both undone in
    /// LetTheGameBeHeard. Every callback that calls this needs a closing callback that calls the
    /// other, or the game stays silent.
    /// </summary>
    private static void QuietTheGame()
    {
        Hub.Dispatch(RequestPauseMusicMessage.Instance);
        Hub.Dispatch(RequestMuteSoundMessage.Instance);
    }

    private static void LetTheGameBeHeard()
    {
        Hub.Dispatch(RequestUnpauseMusicMessage.Instance);
        Hub.Dispatch(RequestUnMuteSoundMessage.Instance);
    }

    private void FetchAdvertisingId()
    {
        // A non-empty id ends the fetching, so a tracking choice changed later isn't picked up by
        // this instance.
        if (!string.IsNullOrEmpty(adid) || advertisingIdService is null) return;
        try
        {
            // The out argument writes the field directly, so the id and the tracking flag come
            // from the same answer.
            adid = advertisingIdService.GetAdvertisingId(out limitTracking);
        }
        catch (Exception e)
        {
            // The exception stops here so that reading a property doesn't throw; adid keeps its
            // null or empty value, and the next read tries again.
            DebugLog.LogError("Could not get the advertising id: " + e.Message);
        }
    }
}
