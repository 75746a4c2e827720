using System.Numerics;
using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Modules.Cheats;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The developers' cheats, over every screen and kept across scenes: four invisible buttons in the window's corners
/// which, tapped clockwise from the top left, unlock a "CHEATS" button at the top and the ads cheat panel it opens
/// and closes. Placed only when the game is started for developers.
/// </summary>
public static class DeveloperCheats
{
    /// <summary>The corners, by the id each passes to the activator: top left, top right, bottom right, bottom left.</summary>
    public static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    public static readonly int[] TapSequence = [0, 1, 2, 3];
    public const string PanelName = "Ads Cheats Panel";
    public const string ShowCheatsButtonName = "Show Cheats Button";
    public const string NoAdsButtonName = "No Ads Button";

    // Above every screen and the link notice.
    private const int CheatsLayer = 20;
    private const float CornerSize = 140;
    private const float TextSize = 44;

    public static CheatsActivator Place(World world, AdsController ads, GameStateManager stateManager)
    {
        var root = SceneObject.CreateUI(nameof(DeveloperCheats), world.Scenes.Persistent);
        // Wired while inactive, so every component is created with its fields set.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingLayer = CheatsLayer;
        root.AddComponent<CanvasScaler>().ReferenceResolution = UiKit.ReferenceResolution;

        var (panel, close) = Panel(root, ads, stateManager);
        // Hidden until unlocked, so the panel is created, and first asks the ads controller, only then.
        panel.SetActive(false);
        // Below the top left corner's hidden button, clear of the screens' titles.
        var toggle = UiKit.PillButton(ShowCheatsButtonName, root.Transform, new Vector2(0, 1), new Vector2(30, -CornerSize - 20), 300, UiKit.Berry, "CHEATS", Color.White);
        var activator = root.AddComponent<CheatsActivator>();
        activator.buttonIdsOrder = TapSequence;
        activator.showCheatsButton = toggle;
        activator.cheatsPopup = panel;
        toggle.Clicked.AddListener(activator.ToggleCheats);
        close.Clicked.AddListener(activator.HideCheats);
        for (var id = 0; id < Corners.Length; id++)
        {
            var corner = UiKit.Box("Hidden Button " + id, root.Transform, Corners[id], Vector2.Zero, new Vector2(CornerSize));
            UiKit.Panel(corner, Color.Clear, 0);
            var buttonId = id;
            corner.AddComponent<Button>().Clicked.AddListener(() => activator.Button_Pressed(buttonId));
        }
        root.SetActive(true);
        return activator;
    }

    // The panel's own texts, its no-ads switch and a close button.
    private static (SceneObject Panel, Button Close) Panel(SceneObject root, AdsController ads, GameStateManager stateManager)
    {
        var panel = UiKit.Box(PanelName, root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(960, 1300));
        UiKit.Panel(panel, UiKit.Night, UiKit.PanelRadius);
        UiKit.Text(UiKit.Row("Title", panel.Transform, 50, 100, 60), "Ads cheats", UiKit.TitleSize, Color.White);
        var rewardedVideos = Line(panel, "Rewarded Videos", 190, 460);
        rewardedVideos.Alignment = Alignment.UpperLeft;
        var interstitial = Line(panel, "Interstitial", 670, 70);
        var banner = Line(panel, "Banner", 760, 70);

        // Buttons by their lower edge: the switch above the close button.
        var noAds = UiKit.PillButton(NoAdsButtonName, panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 260), 560, UiKit.Sky, "", Color.White);
        noAds.Sends(new RequestToggleNoAdsMessageGenerator());
        var close = UiKit.PillButton("Close Button", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 70), 360, UiKit.InkSoft, "CLOSE", Color.White);

        var cheats = panel.AddComponent<AdsCheatsController>();
        cheats.adsController = ads;
        cheats.gameStateManager = stateManager;
        cheats.rvAvailableText = rewardedVideos;
        cheats.interstitialAvailableText = interstitial;
        cheats.bannerAvailableText = banner;
        cheats.noAdsButtonImage = noAds.SceneObject.GetComponent<Image>();
        cheats.noAdsButtonText = noAds.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        cheats.defaultInterstitialPlacement = AdsController.DefaultInterstitialPlacement;
        cheats.rvPlacements = VideoPlacements.All;
        cheats.nextUpdateTime = 1;
        return (panel, close);
    }

    private static Label Line(SceneObject panel, string name, float fromTop, float height) =>
        UiKit.Text(UiKit.Row(name, panel.Transform, fromTop, height, 60), "", TextSize, Color.White, Alignment.MiddleLeft);
}
