using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Shown after the player's finish, over the podium, its panel rising from the bottom: the result, the coins paid, a
/// line for a place on or off the leaderboard, the trophy and the continue button, in two nodes in one place: the ads
/// pick the one drawn, by whether an interstitial is due. The race writes "Result", counts "Coins Value", adds the
/// conditions of "Win Line" and "Lose Line", the trophy's animation and what each continue sends.
/// </summary>
internal static class WinMenu
{
    public static MenuController Build(World world)
    {
        var menu = ScreenTemplate.Menu(world, GameScreens.WinMenu);
        var area = ScreenTemplate.SafeArea(menu);
        var panel = UiKit.Box("Panel", area.Transform, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(940, 960));
        UiKit.Panel(panel, UiKit.Paper, UiKit.PanelRadius);
        ScreenTemplate.SlideIn(panel, ScreenEdge.Bottom);
        UiKit.Text(UiKit.Row("Title", panel.Transform, 60, 130, 40), "FINISHED!", 104, UiKit.Sun);
        UiKit.Text(UiKit.Row("Result", panel.Transform, 200, 100, 40), "You finished 1st", UiKit.BodySize + 6, UiKit.Ink);
        Coins(panel);
        Outcome(panel, "Win Line", "You made the leaderboard!", UiKit.Sky);
        Outcome(panel, "Lose Line", "Off the leaderboard. Try again!", UiKit.Berry);
        Trophy(panel);
        Continue(panel, RaceMenus.ContinueButton);
        Continue(panel, RaceMenus.ContinueWithInterstitialButton);
        return menu;
    }

    private static void Continue(SceneObject panel, string name)
    {
        var button = ScreenTemplate.FooterButton(panel, name, 0, 560, UiKit.Sky, "CONTINUE").SceneObject;
        button.AddComponent<CanvasGroup>();
        button.AddComponent<UIController>();
    }

    // The count of coins paid beside its caption, meeting a little left of the middle so that "+45 coins" sits centred.
    private static void Coins(SceneObject panel)
    {
        var row = UiKit.Row("Coins", panel.Transform, 300, 80, 40);
        var value = UiKit.Box("Coins Value", row.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 80));
        var rect = UiKit.RectOf(value);
        rect.AnchorMax = new Vector2(0.47f, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        UiKit.Text(value, "+0", UiKit.BodySize, UiKit.Sun, Alignment.MiddleRight);
        var caption = UiKit.Box("Coins Caption", row.Transform, new Vector2(0.49f, 0.5f), Vector2.Zero, new Vector2(0, 80));
        var captionRect = UiKit.RectOf(caption);
        captionRect.AnchorMax = new Vector2(1, 0.5f);
        captionRect.Pivot = new Vector2(0, 0.5f);
        UiKit.Text(caption, "coins", UiKit.BodySize, UiKit.Sun, Alignment.MiddleLeft);
    }

    // A line of its own node, so a draw condition the race adds decides whether it shows.
    private static void Outcome(SceneObject panel, string name, string text, Color color)
    {
        var line = UiKit.Row(name, panel.Transform, 390, 70, 40);
        line.AddComponent<CanvasGroup>();
        line.AddComponent<UIController>();
        UiKit.Text(line, text, UiKit.BodySize, color);
    }

    // The cup standing on the panel's corner; the race's animator shows it for a place on the leaderboard.
    private static void Trophy(SceneObject panel)
    {
        var trophy = UiKit.Box("Trophy", panel.Transform, new Vector2(1, 1), new Vector2(-40, 20), new Vector2(170, 190));
        UiKit.RectOf(trophy).Pivot = new Vector2(1, 0);
        var cup = UiKit.Box("Cup", trophy.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 190));
        cup.AddComponent<CanvasGroup>();
        UiKit.Panel(UiKit.Box("Bowl", cup.Transform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(150, 100)), UiKit.Sun, 50).RaycastTarget = false;
        UiKit.Panel(UiKit.Box("Stem", cup.Transform, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(34, 60)), UiKit.Sun, 8).RaycastTarget = false;
        UiKit.Panel(UiKit.Box("Base", cup.Transform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(110, 34)), UiKit.Sun, 10).RaycastTarget = false;
    }
}
