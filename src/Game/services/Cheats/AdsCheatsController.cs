using System.Text;
using Kelto;
using Kelto.Advertising;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// A developer panel: which rewarded-video placements and whether an interstitial can be shown, the banner's state
/// and the saved no-ads state, which its button flips. It refreshes when created, on request, and by itself at
/// times that grow geometrically: at <see cref="nextUpdateTime"/> seconds after its creation and each time at
/// twice the time before.
/// </summary>
public sealed class AdsCheatsController : Component, IMessageHandler
{
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Red = new(1, 0, 0);

    [Required] public AdsController? adsController;
    [Required] public GameStateManager? gameStateManager;
    [Required] public Label? rvAvailableText;
    [Required] public Label? interstitialAvailableText;
    [Required] public Label? bannerAvailableText;
    [Required] public Image? noAdsButtonImage;
    [Required] public Label? noAdsButtonText;
    public string defaultInterstitialPlacement = "";
    public string[] rvPlacements = [];
    /// <summary>Scaled seconds: on the component, the delay to the first timed refresh; then the time of the next one.</summary>
    public float nextUpdateTime;

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestToggleNoAdsMessage)) ToggleNoAds();
        else if (type == typeof(UIRefreshMessage)) RefreshAdData();
    }

    protected override void OnCreate()
    {
        RefreshAdData();
        GlobalMessagesHub.Instance.Subscribe<RequestToggleNoAdsMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<UIRefreshMessage>(this);
        nextUpdateTime = World.Time.Time + nextUpdateTime;
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<RequestToggleNoAdsMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<UIRefreshMessage>(this);
    }

    protected override void OnUpdate()
    {
        if (World.Time.Time <= nextUpdateTime) return;
        RefreshAdData();
        nextUpdateTime *= 2;
    }

    private void ToggleNoAds()
    {
        var state = GameState.Instance!;
        state.AllowShowBanners = !state.AllowShowBanners;
        state.AllowShowInterstitials = !state.AllowShowInterstitials;
        gameStateManager!.Save();
        RefreshAdData();
    }

    private void RefreshAdData()
    {
        var ads = adsController!;
        var availability = new StringBuilder("Rewarded video availability: \n\n");
        foreach (var placement in rvPlacements.Distinct())
        {
            var available = ads.CanShowRewardedVideo(placement);
            availability.Append("<color=\"").Append(available ? "green" : "red").Append("\">")
                .Append(placement).Append('\t').Append(available ? "Available" : "Unavailable").Append("</color>\n");
        }
        rvAvailableText!.Text = availability.ToString();

        var interstitialReady = ads.CanShowInterstitial(defaultInterstitialPlacement);
        interstitialAvailableText!.Text = interstitialReady ? "Interstitial Ready" : "Interstitial Not Ready";
        interstitialAvailableText.Color = interstitialReady ? Green : Red;

        var allowBanners = ads.AllowShowBanners;
        var bannerState = ads.ShouldTestAds ? (allowBanners ? "Test - Available" : "Test - Not Available") : ads.CurrentBannerState.ToString();
        bannerAvailableText!.Text = "Current banner state: " + bannerState;

        noAdsButtonImage!.Color = allowBanners ? Red : Green;
        noAdsButtonText!.Text = allowBanners ? "No Ads Inactive" : "No Ads Active";
    }
}
