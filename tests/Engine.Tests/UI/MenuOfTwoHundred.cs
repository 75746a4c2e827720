/*
 * Builds the same element tree on each call, under the canvas it is given. Build works from the
 * outside in, because an element needs its parent's transform when it is created. Stretched makes
 * elements that fill their parent, which Build may then shrink.
 */
using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

/// <summary>
/// A phone-style menu of 200 elements: a popup canvas dimming the screen, a rounded panel with a title, a close
/// button, a coin count and a grid of 48 buttons, each with a label, a radially filled icon and an empty badge.
/// </summary>
internal static class MenuOfTwoHundred
{
    /// <summary>
    /// Screen, Dim, Panel, Title, Coins, Close, X and Grid make 8, and the grid holds 48 * 4 = 192
    /// more. The canvas passed in is not counted. Build does not use this number, so a change to
    /// the tree must be carried over by hand.
    /// </summary>
    public const int ElementCount = 200;

    public static void Build(RectTransform canvas)
    {
        var screen = Stretched("Screen", canvas);
        screen.SceneObject.AddComponent<CanvasGroup>();
        var popup = screen.SceneObject.AddComponent<Canvas>();
        (popup.OverrideSorting, popup.SortingOrder) = (true, 100);
        Stretched("Dim", screen).SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        var panel = Stretched("Panel", screen);
        // With stretched anchors a negative size delta shrinks the panel: 20 units in at the left
        // and right, 100 at the top and bottom.
        panel.SizeDelta = new Vector2(-40, -200);
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.CornerRadius = 24;
        var title = Stretched("Title", panel).SceneObject.AddComponent<Label>();
        title.Text = "Choose a <color=#FFCC00>hat</color>";
        Stretched("Coins", panel).SceneObject.AddComponent<Label>().Text = "1250";
        var close = SceneObject.CreateUI("Close", panel);
        close.AddComponent<Image>().CornerRadius = 30;
        close.AddComponent<Button>();
        Stretched("X", close.Transform).SceneObject.AddComponent<Label>().Text = "X";
        var grid = Stretched("Grid", panel).SceneObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(100, 60), new Vector2(8, 8), new Padding(10, 10, 80, 10));
        for (var i = 0; i < 48; i++)
        {
            var button = SceneObject.CreateUI($"Item{i}", grid.Transform);
            button.AddComponent<Image>().CornerRadius = 12;
            button.AddComponent<Button>();
            var label = Stretched("Price", button.Transform).SceneObject.AddComponent<Label>();
            label.Text = $"{i * 10} coins";
            label.FontSize = 18;
            label.RaycastTarget = false;
            var icon = (RectTransform)SceneObject.CreateUI("Icon", button.Transform).Transform;
            icon.SizeDelta = new Vector2(24, 24);
            // The amounts run from 0 to 47 / 48, so no icon is completely filled.
            var image = icon.SceneObject.AddComponent<Image>();
            (image.Fill, image.FillAmount) = (FillMethod.Radial360, i / 48f);
            // Has no graphic, so it adds to the hierarchy without drawing.
            SceneObject.CreateUI("Badge", button.Transform);
        }
    }

    private static RectTransform Stretched(string name, Transform parent)
    {
        var rect = (RectTransform)SceneObject.CreateUI(name, parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
