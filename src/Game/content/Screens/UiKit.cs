using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The look of the game's screens and the few shapes they are built from. Sizes are canvas units of a 1080 x 1920
/// portrait canvas: big rounded type and pill buttons a thumb can find.
/// </summary>
internal static class UiKit
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public static readonly Color Ink = Color.FromBytes(30, 35, 64);
    public static readonly Color InkSoft = Color.FromBytes(88, 96, 128);
    public static readonly Color Paper = Color.FromBytes(255, 255, 255);
    public static readonly Color Mist = Color.FromBytes(232, 236, 246);
    public static readonly Color Night = Color.FromBytes(20, 26, 51);
    public static readonly Color Dim = Color.FromBytes(10, 12, 30, 150);
    public static readonly Color Sun = Color.FromBytes(255, 184, 36);
    public static readonly Color Sky = Color.FromBytes(61, 139, 255);
    public static readonly Color Berry = Color.FromBytes(240, 76, 110);
    public static readonly Color Glass = Color.FromBytes(20, 26, 51, 170);

    public const float TitleSize = 88;
    public const float BodySize = 56;
    public const float ButtonTextSize = 58;
    public const float ButtonHeight = 150;
    public const float PanelRadius = 56;

    public static RectTransform RectOf(SceneObject obj) => (RectTransform)obj.Transform;

    /// <summary>
    /// Scales a root canvas so the whole portrait layout fits any window: by the width on a screen narrower than the
    /// reference, by the height on a wider one (a landscape window), the canvas growing along the other side.
    /// </summary>
    public static CanvasScaler Scaler(SceneObject canvas)
    {
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScaleMode = CanvasScaleMode.Expand;
        return scaler;
    }

    /// <summary>An element covering its parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(string name, Transform parent, float inset = 0)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = RectOf(obj);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2 * inset);
        return obj;
    }

    /// <summary>An element of fixed size whose pivot sits at <paramref name="anchor"/> of its parent, moved by <paramref name="offset"/>.</summary>
    public static SceneObject Box(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = RectOf(obj);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A stretch of its parent's width, <paramref name="height"/> tall, its top <paramref name="fromTop"/> below the parent's.</summary>
    public static SceneObject Row(string name, Transform parent, float fromTop, float height, float sideInset)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = RectOf(obj);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -fromTop);
        rect.SizeDelta = new Vector2(-2 * sideInset, height);
        return obj;
    }

    public static Image Panel(SceneObject obj, Color color, float cornerRadius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Text(SceneObject obj, string text, float size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Shows a string model's text at <paramref name="index"/> in the label whenever the node <paramref name="node"/> shows or refreshes.</summary>
    public static TextView Bind(SceneObject node, Label label, object stringModel, int index)
    {
        var text = label.SceneObject.GetComponent<TextComponent>() ?? label.SceneObject.AddComponent<TextComponent>();
        text.textMesh = label;
        var view = node.AddComponent<TextView>();
        view.text = text;
        view.stringModel = stringModel;
        view.stringIndex = index;
        return view;
    }

    /// <summary>Shows a sprite model's picture at <paramref name="index"/> in the image whenever the node <paramref name="node"/> shows or refreshes.</summary>
    public static ImageView BindPicture(SceneObject node, Image image, object spriteModel, int index)
    {
        var view = node.AddComponent<ImageView>();
        view.image = image;
        view.spriteModel = spriteModel;
        view.spriteIndex = index;
        return view;
    }

    /// <summary>A pill button with a centred caption; the caller adds what a click does.</summary>
    public static Button PillButton(string name, Transform parent, Vector2 anchor, Vector2 offset, float width, Color color, string caption, Color captionColor)
    {
        var obj = Box(name, parent, anchor, offset, new Vector2(width, ButtonHeight));
        Panel(obj, color, ButtonHeight / 2);
        var button = obj.AddComponent<Button>();
        // The input switch holds every button while a screen moves; greying them all for that moment would flicker.
        button.DisabledColor = Color.White;
        Text(Fill("Caption", obj.Transform), caption, ButtonTextSize, captionColor);
        return button;
    }
}
