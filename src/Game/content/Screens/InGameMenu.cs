using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Shown during the race: the runner's live rank at the top and, in the corner, how many runners have finished out
/// of the leaderboard's places. The race writes "Rank Value" and binds the "Finishers Plate" node
/// to its models.
/// </summary>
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
        var board = UiKit.Box("Finishers Plate", area.Transform, new Vector2(1, 1), new Vector2(-40, -50), new Vector2(260, 150));
        UiKit.RectOf(board).Pivot = new Vector2(1, 1);
        board.AddComponent<UIController>();
        UiKit.Panel(board, UiKit.Glass, UiKit.PanelRadius).RaycastTarget = false;
        UiKit.Text(UiKit.Row("Finishers Caption", board.Transform, 14, 44, 10), "FINISHED", 32, UiKit.Sun);
        UiKit.Text(UiKit.Row("Finishers Value", board.Transform, 60, 76, 10), "0/10", 64, Color.White);
        return menu;
    }
}
