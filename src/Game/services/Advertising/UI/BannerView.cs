using System.Globalization;
using System.Numerics;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.Advertising;

/// <summary>
/// Asks for the banner while its node is shown and moves every menu's safe zone clear of it while it is on screen:
/// the zones' bottom (or top) edge goes in by the banner's height. Hiding the node asks for the banner to go. In the
/// ads controller's test mode it shows a placeholder strip in the banner's place.
/// </summary>
public sealed class BannerView : KeltoUIBehaviour, IUIView, IRefreshUIMessagesSubscriber, IHideUIMessagesSubscriber
{
    [Required] public AdsController? adsController;
    /// <summary>The placeholder banner of test mode.</summary>
    [Required] public RectTransform? testBanner;
    public BannerPosition bannerPosition = BannerPosition.None;
    public Label? bannerHeightText;

    private readonly List<SafeZoneView> safeZones = [];
    /// <summary>In screen pixels.</summary>
    private float bannerHeight;
    private UIStackModel? uiStackModel;

    public void OneTimeInitialization()
    {
        bannerHeight = CalculateBannerHeight();
        testBanner!.SetSizeWithCurrentAnchors(RectAxis.Vertical, CanvasUnits(bannerHeight));
        testBanner.SceneObject.SetActive(false);
        uiStackModel = GetComponentInParent<UIStackModel>(includeInactive: true);
        DebugLog.Assert(uiStackModel is not null, "No UI stack model found!");
    }

    public void Show(object? message) => GlobalMessagesHub.Instance.Dispatch(new RequestShowBannerMessage());

    public void Refresh(object? message)
    {
        if (message is BannerShownMessage) ShowBanner();
        else if (message is RootUIShownMessage) FitMenuToBanner(adsController!.CurrentBannerState == BannerState.Showing ? bannerHeight : 0);
    }

    public void Hide()
    {
        DebugLog.Log("Entered BannerView.Hide");
        GlobalMessagesHub.Instance.Dispatch(new RequestHideBannerMessage());
        HideBanner();
    }

    public void SubscribeToRefreshMessages(UIController controller)
    {
        controller.SubscribeToRefreshMessage(typeof(BannerShownMessage));
        controller.SubscribeToRefreshMessage(typeof(RootUIShownMessage));
    }

    public void SubscribeToHideMessages(UIController controller)
    {
        controller.SubscribeToHideMessage(typeof(RequestHideBannerMessage));
        controller.SubscribeToHideMessage(typeof(BannerHiddenMessage));
    }

    private float CalculateBannerHeight()
    {
        var screen = World.Screen;
        DebugLog.Log("Display: " + screen.Height + "x" + screen.Width);
        DebugLog.Log(BannerGeometry.Describe(screen.Width, screen.Dpi));
        var height = BannerGeometry.Pixels(screen.Width, screen.Dpi);
        if (bannerHeightText is not null)
        {
            bannerHeightText.Text = string.Format(CultureInfo.InvariantCulture, "Banner Height: {0}, DPI: {1}, ScreenHeight: {2}", height, screen.Dpi, screen.Height);
        }
        return height;
    }

    private void ShowBanner()
    {
        DebugLog.Log("Entered BannerView.ShowBanner");
        if (adsController!.ShouldTestAds)
        {
            testBanner!.SceneObject.SetActive(true);
            BannerGeometry.PlaceStrip(testBanner, bannerPosition == BannerPosition.Top, CanvasUnits(bannerHeight));
        }
        FitMenuToBanner(bannerHeight);
    }

    private void HideBanner()
    {
        if (adsController!.ShouldTestAds) testBanner!.SceneObject.SetActive(false);
        FitMenuToBanner(0);
    }

    /// <summary>The height is in screen pixels; the zones' edges move in canvas units, so that the two meet on screen.</summary>
    private void FitMenuToBanner(float height)
    {
        if (uiStackModel is null) return;
        var inset = CanvasUnits(height);
        safeZones.Clear();
        uiStackModel.SceneObject.GetComponentsInChildren(safeZones, includeInactive: true);
        foreach (var zone in safeZones)
        {
            if (zone.SceneObject.Name == SceneObject.Name) continue;
            var rect = zone.rectTransform;
            if (bannerPosition == BannerPosition.Bottom) rect.OffsetMin = new Vector2(rect.OffsetMin.X, inset);
            else rect.OffsetMax = new Vector2(rect.OffsetMax.X, -inset);
        }
    }

    private float CanvasUnits(float pixels) => pixels / (GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);
}
