using Kelto.Advertising;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The ad stand-in's banner: a strip across the window at the edge it was loaded for, as tall as the banner rule
/// makes it for the screen's width and density, drawn over the screens while the banner is displayed. A tap on it
/// is a tap on the banner. Nothing is allocated per frame.
/// </summary>
public sealed class BannerStrip : Component
{
    public const string Caption = "Banner ad (stand-in)";

    // Over the screens and the link notice, under the full-window ads.
    private const int BannerLayer = 19;
    private static readonly Color StripColor = Color.FromBytes(245, 246, 250);
    private static readonly Color CaptionColor = Color.FromBytes(60, 66, 96);

    [Required] public LocalAdMediationSdk? ads;
    [Required] public CanvasGroup? group;
    [Required] public RectTransform? strip;

    // Looked up once: the strip is placed every frame it is shown.
    private Canvas? canvas;

    public static BannerStrip Place(World world, LocalAdMediationSdk ads)
    {
        var (root, group) = StandInCanvas.Create(world, nameof(BannerStrip), BannerLayer);
        var stripObject = SceneObject.CreateUI("Strip", root.Transform);
        UiKit.Panel(stripObject, StripColor, 0);
        var label = UiKit.Text(UiKit.Fill("Caption", stripObject.Transform), Caption, 40, CaptionColor);
        label.Wrap = false;
        stripObject.AddComponent<Button>().Clicked.AddListener(ads.TapBanner);

        var banner = root.AddComponent<BannerStrip>();
        banner.ads = ads;
        banner.group = group;
        banner.strip = (RectTransform)stripObject.Transform;
        root.SetActive(true);
        return banner;
    }

    /// <summary>The strip's height in screen pixels.</summary>
    public float HeightPixels => BannerGeometry.Pixels(World.Screen.Width, World.Screen.Dpi);

    protected override void OnCreate() => canvas = GetComponent<Canvas>();

    protected override void OnLateUpdate()
    {
        var shown = ads!.BannerOnScreen;
        group!.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = shown;
        if (!shown) return;
        BannerGeometry.PlaceStrip(strip!, ads.BannerPosition == AdBannerPosition.Top, HeightPixels / (canvas?.ScaleFactor ?? 1f));
    }
}
