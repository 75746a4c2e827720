using System.Numerics;
using Kelto;
using Kelto.Collections;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The parts every screen template is made of: a root UI covering the canvas with its own sorting canvas, canvas
/// group, message hub and bag; the safe area of a menu; the sliding panel of a popup. Every node that has nodes
/// below it carries a hub, and nothing holding a node is ever switched off (hiding goes through canvas groups).
/// </summary>
internal static class ScreenTemplate
{
    private const float PanelMargin = 70;

    public static MenuController Menu(World world, string name) => Root(world, name, isPopup: false);

    /// <summary>
    /// A popup over a dimmed screen that takes every touch; its panel node slides in from and out to the bottom. The
    /// panel is centred on the popup's safe area, so a banner at the screen's edge never covers its buttons.
    /// </summary>
    public static (MenuController Popup, SceneObject Panel) Popup(World world, string name, Vector2 panelSize)
    {
        var popup = Root(world, name, isPopup: true);
        popup.isMovingOut = true;
        UiKit.Panel(popup.SceneObject, UiKit.Dim, 0);
        var panel = UiKit.Box("Panel", SafeArea(popup).Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        UiKit.Panel(panel, UiKit.Paper, UiKit.PanelRadius);
        SlideIn(panel, ScreenEdge.Bottom);
        panel.AddComponent<SlideOutUIView>().moveOutTo = ScreenEdge.Bottom;
        return (popup, panel);
    }

    /// <summary>Makes <paramref name="part"/> a node that slides in from <paramref name="edge"/> each time its screen is shown.</summary>
    public static void SlideIn(SceneObject part, ScreenEdge edge)
    {
        part.AddComponent<UIController>();
        part.AddComponent<SlideInUIView>().moveInFrom = edge;
    }

    /// <summary>The part of a menu clear of notches and rounded corners, kept on the screen's safe area while shown.</summary>
    public static SceneObject SafeArea(MenuController menu)
    {
        var area = UiKit.Fill("Safe Area", menu.Transform);
        area.AddComponent<UIController>();
        area.AddComponent<SafeZoneView>();
        return area;
    }

    public static void Title(SceneObject panel, string text, float fromTop = PanelMargin) =>
        UiKit.Text(UiKit.Row("Title", panel.Transform, fromTop, 120, 60), text, UiKit.TitleSize, UiKit.Ink);

    public static Label Body(SceneObject panel, string text, float fromTop, float height) =>
        UiKit.Text(UiKit.Row("Body", panel.Transform, fromTop, height, 70), text, UiKit.BodySize, UiKit.InkSoft, Alignment.UpperCenter);

    /// <summary>A button at the foot of a panel, as far above its bottom as the title is below its top, that sends the given messages.</summary>
    public static Button FooterButton(SceneObject panel, string name, float x, float width, Color color, string caption, params IMessageGenerator[] messages)
    {
        // The box's pivot is its bottom edge, so the offset is the margin itself.
        var button = UiKit.PillButton(name, panel.Transform, new Vector2(0.5f, 0), new Vector2(x, PanelMargin), width, color, caption, Color.White);
        button.Sends([.. messages]);
        return button;
    }

    public static RequestHidePopupMessageGenerator Close(MenuController popup) => new() { prefab = popup };

    /// <summary>The component on the screen's element of that name, for the race and the game's models to wire in.</summary>
    public static T Find<T>(MenuController screen, string name) where T : Component =>
        ComponentUtils.FindChildComponent<T>(screen.SceneObject, name, includeInactive: true)
        ?? throw new InvalidOperationException($"{screen.Name} has no {typeof(T).Name} named '{name}'.");

    private static MenuController Root(World world, string name, bool isPopup)
    {
        var screen = RootTemplate<MenuController>(world, name);
        screen.isPopup = isPopup;
        return screen;
    }

    /// <summary>A full-screen root UI template with everything the canvas expects on one.</summary>
    internal static T RootTemplate<T>(World world, string name) where T : RootUIController, new()
    {
        var root = SceneObject.CreateUI(name, world.Scenes.Templates);
        var rect = UiKit.RectOf(root);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<RootUISortingController>();
        root.AddComponent<MessagesHub>();
        root.AddComponent<ParametersModelComponent>();
        return root.AddComponent<T>();
    }
}
