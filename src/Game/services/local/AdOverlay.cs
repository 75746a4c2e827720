using System.Globalization;
using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// What the ad stand-in's full-window ads look like, over everything: a dark scrim, the kind of ad and its placement,
/// and for a rewarded video a bar that fills, Skip while it fills and Close once full; for an interstitial a countdown
/// and then Close. While one is up it takes every touch (the scrim covers the window) and every key: the back key
/// skips or closes as <see cref="LocalAdMediationSdk.Back"/> says. Headless it is laid out and clicked just the same,
/// only not drawn. Nothing is allocated per frame.
/// </summary>
public sealed class AdOverlay : Component, IInputCapture
{
    public const string RewardedVideoTitle = "Rewarded video";
    public const string InterstitialTitle = "Interstitial";
    public const string SkipButtonName = "Skip Button";
    public const string CloseButtonName = "Close Button";
    public const string SkipCaption = "Skip (no reward)";

    // In front of the screens, the link notice and the banner.
    private const int OverlayLayer = 20;
    private static readonly Color ScrimColor = Color.FromBytes(6, 8, 20, 235);
    private static readonly Color BarBack = Color.FromBytes(255, 255, 255, 40);

    [Required] public LocalAdMediationSdk? ads;
    [Required] public CanvasGroup? group;
    [Required] public Label? title;
    [Required] public Label? placement;
    [Required] public CanvasGroup? bar;
    [Required] public Image? barFill;
    [Required] public Label? countdown;
    [Required] public CanvasGroup? skip;
    [Required] public CanvasGroup? close;

    // "Close in 2", "Close in 1", by the whole seconds left.
    private string[] countdownTexts = [];
    private AdOnScreen? shown;

    public static AdOverlay Place(World world, LocalAdMediationSdk ads)
    {
        var (root, group) = StandInCanvas.Create(world, nameof(AdOverlay), OverlayLayer);
        UiKit.Panel(UiKit.Fill("Scrim", root.Transform), ScrimColor, 0);

        var panel = UiKit.Box("Panel", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 820));
        UiKit.Panel(panel, UiKit.Night, UiKit.PanelRadius);
        var title = UiKit.Text(UiKit.Row("Title", panel.Transform, 70, 120, 40), RewardedVideoTitle, UiKit.TitleSize, Color.White);
        var placement = UiKit.Text(UiKit.Row("Placement", panel.Transform, 200, 80, 40), "", UiKit.BodySize, UiKit.Sun);
        // A placement is the game's text: shown as written, never as colour tags.
        placement.RichText = false;
        UiKit.Text(UiKit.Row("Notice", panel.Transform, 290, 70, 40), "Ad stand-in: nothing real is shown", 40, Color.FromBytes(170, 178, 210));

        var barBox = UiKit.Box("Video Bar", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(760, 56));
        var bar = barBox.AddComponent<CanvasGroup>();
        UiKit.Panel(barBox, BarBack, 28).RaycastTarget = false;
        var fill = UiKit.Panel(UiKit.Fill("Video Bar Fill", barBox.Transform, 8), UiKit.Sun, 20);
        fill.RaycastTarget = false;
        fill.Fill = FillMethod.Horizontal;
        var countdown = UiKit.Text(UiKit.Box("Countdown", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(760, 90)), "", UiKit.BodySize, Color.White);

        var skip = UiKit.PillButton(SkipButtonName, panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 70 + UiKit.ButtonHeight / 2), 600, UiKit.Berry, SkipCaption, Color.White);
        skip.Clicked.AddListener(ads.Skip);
        var closeButton = UiKit.PillButton(CloseButtonName, panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 70 + UiKit.ButtonHeight / 2), 600, UiKit.Sky, "Close", Color.White);
        closeButton.Clicked.AddListener(ads.Close);

        var overlay = root.AddComponent<AdOverlay>();
        overlay.ads = ads;
        overlay.group = group;
        overlay.title = title;
        overlay.placement = placement;
        overlay.bar = bar;
        overlay.barFill = fill;
        overlay.countdown = countdown;
        overlay.skip = skip.SceneObject.AddComponent<CanvasGroup>();
        overlay.close = closeButton.SceneObject.AddComponent<CanvasGroup>();
        root.SetActive(true);
        return overlay;
    }

    /// <summary>A full-window ad is up.</summary>
    public bool IsUp => ads!.OnScreen is not null;

    public void Capture(InputState input)
    {
        if (ads!.OnScreen is null) return;
        if (input.TakeKeys()) ads.Back();
    }

    protected override void OnCreate()
    {
        var seconds = (int)MathF.Ceiling(LocalAdMediationSdk.InterstitialCloseAfter);
        countdownTexts = new string[seconds + 1];
        for (var i = 1; i <= seconds; i++) countdownTexts[i] = "Close in " + i.ToString(CultureInfo.InvariantCulture);
        countdownTexts[0] = "";
        World.InputCapture = this;
        Show(null);
    }

    protected override void OnDestroyed()
    {
        if (World.InputCapture == this) World.InputCapture = null;
    }

    protected override void OnLateUpdate()
    {
        var now = ads!.OnScreen;
        if (now != shown) Show(now);
        if (now is null) return;
        var progress = now.Progress(World.Time.RealTimeSinceStartup);
        if (now.Format == AdFormat.RewardedVideo)
        {
            barFill!.FillAmount = progress;
            SetShown(skip!, !now.CanClose);
        }
        else
        {
            var left = (int)MathF.Ceiling(now.Duration * (1 - progress));
            countdown!.Text = now.CanClose ? "" : countdownTexts[Math.Clamp(left, 1, countdownTexts.Length - 1)];
        }
        SetShown(close!, now.CanClose);
    }

    // What stays the same while one ad is up is set once, when it comes.
    private void Show(AdOnScreen? now)
    {
        shown = now;
        SetShown(group!, now is not null);
        if (now is null) return;
        var video = now.Format == AdFormat.RewardedVideo;
        title!.Text = video ? RewardedVideoTitle : InterstitialTitle;
        placement!.Text = now.Placement;
        SetShown(bar!, video);
        barFill!.FillAmount = 0;
        countdown!.Text = "";
        SetShown(skip!, video);
        SetShown(close!, false);
    }

    private static void SetShown(CanvasGroup part, bool shown)
    {
        part.Alpha = shown ? 1 : 0;
        part.BlocksRaycasts = shown;
    }
}
