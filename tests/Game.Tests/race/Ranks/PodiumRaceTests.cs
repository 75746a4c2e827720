/*
 * Plays whole races on autoplay and follows what comes after the player's finish. The first test
 * goes through one full cycle: follow camera, finish, podium, win menu, Continue, and back to the
 * follow camera. The second sets the leaderboard's delay and the time scale before the race and
 * checks that the win menu waits long enough to keep its input. Both drive the game by frame
 * counts and conditions, then look objects up in the world by type or name and compare them with
 * the rank and reward the game holds.
 */
using Kelto.UI;
using Kelto.Utils;
using Product;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The whole game after the player's finish: the podium's view and figure, the win menu's lines and input.</summary>
public sealed class PodiumRaceTests
{
    /// <summary>
    /// A frame budget and not a fixed length: 5400 frames are 90 s at 60 frames a second, and
    /// RunUntil is expected to meet its condition before they run out.
    /// </summary>
    private const int RaceFrames = 60 * 90;

    [Fact]
    public void A_finished_race_ends_on_the_podium_with_the_place_and_coins_on_the_win_menu_and_returns_to_the_race_view()
    {
        using var game = new RaceGame(autoplay: true);
        var brain = game.World.FindFirst<CameraBrain>()!;
        Assert.True(game.RunUntil(() => game.StagesStarted == 1, 600));
        game.Frames(10);
        Assert.Equal("Follow View", brain.ActiveVirtualCamera?.Name);

        Assert.True(game.RunUntil(() => game.StagesCleared == 1, RaceFrames), "the autoplay finishes");
        // Autoplay's place is not fixed by the test, so the rank is kept here and the camera, text
        // and win or lose line expected below are worked out from it.
        var rank = game.Ranks.PlayerRank;
        // 80 frames are about 1.33 s, enough for the first podium camera to take over but too few
        // for the second.
        game.Frames(80);
        Assert.Equal(rank <= 3 ? "Win Camera 1" : "Lose Camera 1", brain.ActiveVirtualCamera?.Name);
        var standing = game.World.FindAll<LeaderboardRunner>(includeInactive: false);
        Assert.Contains(standing, figure => figure.usernameText!.Text == game.Runner.Username);

        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu, 400));
        game.Frames(60);
        var menu = game.World.FindFirst<UIStackModel>()!.CurrentMenu!.SceneObject;
        Assert.Equal("You finished " + RankTextUtils.Number(rank) + RankTextUtils.OrdinalSuffix(rank), Text(menu, "Result"));
        Assert.Equal("+" + RankTextUtils.Number(game.Runner.stageModel!.StageCoinsReward), Text(menu, "Coins Value"));
        Assert.Equal(rank <= 10, Node(menu, "Win Line").IsShown);
        Assert.Equal(rank > 10, Node(menu, "Lose Line").IsShown);
        Assert.True(game.Capture.mainCanvasGroup!.Interactable, "the win menu takes input");

        game.Press(RaceMenus.ContinueButton);
        Assert.True(game.RunUntil(() => game.Restarts == 1, 120));
        game.Frames(2);
        Assert.Equal("Follow View", brain.ActiveVirtualCamera?.Name);
        Assert.Empty(game.World.FindAll<LeaderboardRunner>(includeInactive: false));
    }

    /// <summary>
    /// The delays compare in real seconds, so the leaderboard's is divided by the time scale: 2 at
    /// scale 2 is 1 s and the menu keeps its 4.5 s, while 3 at scale 0.5 is 6 s and the menu is
    /// raised to 6.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f, 4.5f, "")]
    [InlineData(6f, 1f, 6f, "delayToMenu 4.5 real s ends before the leaderboard's delayToLeaderboard of 6 scaled s (6 real s at time scale 1)")]
    [InlineData(2f, 2f, 4.5f, "")]
    [InlineData(3f, 0.5f, 6f, "delayToMenu 4.5 real s ends before the leaderboard's delayToLeaderboard of 3 scaled s (6 real s at time scale 0.5)")]
    public void The_win_menu_never_comes_before_the_leaderboard_switches_input_off(float leaderboardDelay, float timeScale, float menuDelay, string warning)
    {
        using var game = new RaceGame(autoplay: true);
        game.World.FindFirst<LeaderboardController>()!.delayToLeaderboard = leaderboardDelay;
        var win = game.World.FindFirst<RaceWinMenuController>()!;
        game.World.Time.TimeScale = timeScale;

        // The budget is doubled because a race at time scale 0.5 takes twice as many frames.
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, RaceFrames * 2), "the autoplay finishes");
        // Nobody taps the menu from here, so it must still take input once the leaderboard has switched it off.
        game.World.InputSource = new ScriptedInput();
        // Past both delays and the menu's move-in, in real time.
        game.Frames((int)((menuDelay + 1) * 60));

        Assert.Equal(GameScreens.WinMenu, game.CurrentMenu);
        Assert.True(game.Capture.mainCanvasGroup!.Interactable, "the win menu takes input");
        Assert.Equal(menuDelay, win.DelayToMenu, 4);
        var warnings = game.Lines.Where(line => line.Type == LogType.Warning && line.Text.Contains("delayToMenu", StringComparison.Ordinal)).ToList();
        if (warning.Length == 0) Assert.Empty(warnings);
        else Assert.Contains("Win Menu Controller: " + warning + ", which switches the UI input off after the menu is shown; raised to 6 s.", Assert.Single(warnings).Text);
    }

    private static string Text(Sprintfield.Engine.SceneObject menu, string name) =>
        ComponentUtils.FindChildComponent<Label>(menu, name, includeInactive: true)!.Text;

    /// <summary>
    /// Hidden nodes are searched too, because one of the two outcome lines is hidden at any rank
    /// and must still be found for its IsShown to be read.
    /// </summary>
    private static UIController Node(Sprintfield.Engine.SceneObject menu, string name) =>
        ComponentUtils.FindChildComponent<UIController>(menu, name, includeInactive: true)!;
}
