using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Shown during the race: the runner's live rank at the top. The race writes the rank into "Rank Value".</summary>
internal static class InGameMenu
{
    public static MenuController Build(World world)
    {
        var menu = ScreenTemplate.Menu(world, GameScreens.InGameMenu);
        var area = ScreenTemplate.SafeArea(menu);
        var plate = UiKit.Box("Rank Plate", area.Transform, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(420, 230));
        UiKit.Panel(plate, UiKit.Glass, UiKit.PanelRadius);
        UiKit.Text(UiKit.Row("Rank Caption", plate.Transform, 24, 60, 20), "RANK", 44, UiKit.Sun);
        UiKit.Text(UiKit.Row("Rank Value", plate.Transform, 84, 120, 20), "1st", 104, Color.White);
        return menu;
    }
}
