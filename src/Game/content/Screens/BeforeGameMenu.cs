using System.Numerics;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Shown before each race over the waiting runners: the title drops in from the top, "tap to start" and the
/// how-to-play button rise from the bottom; the settings and the shop, with its new-item badge, sit in the corners. The race adds what a tap does.
/// </summary>
internal static class BeforeGameMenu
{
    public static MenuController Build(World world, MenuController howToPlay)
    {
        var menu = ScreenTemplate.Menu(world, GameScreens.BeforeGameMenu);
        var area = ScreenTemplate.SafeArea(menu);

        var plate = UiKit.Box("Title Plate", area.Transform, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(940, 240));
        UiKit.Panel(plate, UiKit.Glass, UiKit.PanelRadius);
        UiKit.Text(UiKit.Fill("Title", plate.Transform), "SPRINTFIELD", 116, Color.White);
        ScreenTemplate.SlideIn(plate, ScreenEdge.Top);

        var tap = UiKit.Box("Tap To Start", area.Transform, new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(760, 150));
        UiKit.Panel(tap, UiKit.Glass, 75);
        UiKit.Text(UiKit.Fill("Caption", tap.Transform), "TAP TO START", 72, UiKit.Sun);
        ScreenTemplate.SlideIn(tap, ScreenEdge.Bottom);

        var help = UiKit.PillButton("How To Play Button", area.Transform, new Vector2(0.5f, 0), new Vector2(0, 200), 560, UiKit.Sky, "HOW TO PLAY", Color.White);
        help.Sends(new RequestShowUIMessageGenerator { prefab = howToPlay });

        ScreenTemplate.SlideIn(help.SceneObject, ScreenEdge.Bottom);

        var settings = UiKit.PillButton("Settings Button", area.Transform, new Vector2(1, 1), new Vector2(-70, -330), 360, UiKit.Sky, "SETTINGS", Color.White);
        settings.Sends(new RequestShowUIMessageGenerator { prefab = GameScreens.Get(world, GameScreens.SettingsPopup) });
        ScreenTemplate.SlideIn(settings.SceneObject, ScreenEdge.Bottom);

        ShopButton.Build(world, area);
        return menu;
    }
}
