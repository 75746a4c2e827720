using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Shown after the player's finish, over the podium: the result and the continue button. The race writes the
/// result into "Result" and adds what continue sends.
/// </summary>
internal static class WinMenu
{
    public static MenuController Build(World world)
    {
        var menu = ScreenTemplate.Menu(world, GameScreens.WinMenu);
        var area = ScreenTemplate.SafeArea(menu);
        var panel = UiKit.Box("Panel", area.Transform, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(940, 620));
        UiKit.Panel(panel, UiKit.Paper, UiKit.PanelRadius);
        UiKit.Text(UiKit.Row("Title", panel.Transform, 60, 130, 40), "FINISHED!", 104, UiKit.Sun);
        UiKit.Text(UiKit.Row("Result", panel.Transform, 200, 100, 40), "You finished 1st", UiKit.BodySize + 6, UiKit.Ink);
        ScreenTemplate.FooterButton(panel, "Continue Button", 0, 560, UiKit.Sky, "CONTINUE");
        return menu;
    }
}
