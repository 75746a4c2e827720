using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// A strip across the top of the window, over every screen, naming the link the stand-in opener was given; it fades
/// out <see cref="ShowSeconds"/> real seconds later and never takes a touch.
/// </summary>
public sealed class LinkNotice : Component
{
    public const float ShowSeconds = 3f;
    public const string Heading = "Link stand-in, nothing opened:";

    // In front of every screen, which all draw on the default layer.
    private const int NoticeLayer = 10;

    [Required] public LocalLinkOpener? opener;
    [Required] public CanvasGroup? group;
    [Required] public Label? text;

    private float hideAt = float.NegativeInfinity;

    /// <summary>Whether the notice shows now.</summary>
    public bool IsShown => group is { Alpha: > 0 };

    public static LinkNotice Place(World world, LocalLinkOpener opener)
    {
        var root = SceneObject.CreateUI(nameof(LinkNotice), world.Scenes.Persistent);
        // Wired while inactive, so the notice is created with its fields set.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingLayer = NoticeLayer;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var strip = SceneObject.CreateUI("Strip", root.Transform);
        var rect = (RectTransform)strip.Transform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -24);
        rect.SizeDelta = new Vector2(-48, 260);
        var panel = strip.AddComponent<Image>();
        panel.Color = Color.FromBytes(20, 26, 51, 250);
        panel.CornerRadius = 28;
        panel.RaycastTarget = false;

        var caption = SceneObject.CreateUI("Text", strip.Transform);
        var captionRect = (RectTransform)caption.Transform;
        captionRect.AnchorMin = Vector2.Zero;
        captionRect.AnchorMax = Vector2.One;
        captionRect.SizeDelta = new Vector2(-56, -36);
        var label = caption.AddComponent<Label>();
        label.FontSize = 38;
        label.Color = Color.White;
        label.Alignment = Alignment.MiddleLeft;
        // A link is outside text: shown as written, never as colour tags.
        label.RichText = false;
        label.RaycastTarget = false;

        var notice = root.AddComponent<LinkNotice>();
        notice.opener = opener;
        notice.group = group;
        notice.text = label;
        root.SetActive(true);
        return notice;
    }

    protected override void OnCreate()
    {
        group!.Alpha = 0;
        opener!.Opened += Show;
    }

    protected override void OnDestroyed()
    {
        if (opener is not null) opener.Opened -= Show;
    }

    protected override void OnUpdate()
    {
        if (group!.Alpha > 0 && World.Time.RealTimeSinceStartup >= hideAt) group.Alpha = 0;
    }

    private void Show(string link)
    {
        text!.Text = Heading + "\n" + link;
        group!.Alpha = 1;
        hideAt = World.Time.RealTimeSinceStartup + ShowSeconds;
    }
}
