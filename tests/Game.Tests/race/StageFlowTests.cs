using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Kelto.Utils;
using Kelto.Web.Messages;
using Module.Stages;
using Product;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core.Messages;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The stage flow in the whole game, headless: starting, winning, reporting and restarting stages.</summary>
public sealed class StageFlowTests
{
    private const int StartFrames = 60;
    private const int FinishFrames = 240;
    // The win menu comes 4.5 s after the finish.
    private const int WinMenuFrames = 330;
    // The publisher stand-in answers the report within a few frames.
    private const int ReportFrames = 120;

    [Fact]
    public void Offline_a_tap_only_logs_the_error_and_once_a_probe_sees_the_connection_back_a_tap_starts_the_stage()
    {
        using var game = new RaceGame(offline: true);

        game.Tap();
        game.Frames(StartFrames);

        Assert.Contains(game.Lines, line => line.Type == LogType.Error && line.Text.EndsWith(": " + StageController.NotConnectedError, StringComparison.Ordinal));
        Assert.Equal(0, game.StagesStarted);
        Assert.Equal(GameScreens.BeforeGameMenu, game.CurrentMenu);
        Assert.Empty(game.Telemetry("analytics", "GameAnalytics.EventProgression"));

        // Back online, but only a probe notices: until then taps are still refused.
        ((StandInNetwork)game.World.Network).Settings.Offline = false;
        game.Tap();
        game.Frames(StartFrames);
        Assert.Equal(0, game.StagesStarted);

        GlobalMessagesHub.Instance.Dispatch(RequestCheckInternetConnectionMessage.Instance);
        game.Tap();
        Assert.True(game.RunUntil(() => game.StagesStarted == 1, StartFrames));
        Assert.Equal(GameScreens.InGameMenu, game.CurrentMenu);
    }

    [Fact]
    public void A_won_stage_pays_reports_advances_the_stage_and_restarts_on_continue()
    {
        using var game = new RaceGame(autoplay: true);
        var state = GameState.Instance!;
        // The autoplay may spend its first coins in the shop: the pay is counted from the race's start.
        Assert.True(game.RunUntil(() => game.StagesStarted == 1, 60 * 20), "the autoplay starts the first stage");
        var coinsBefore = state.Coins;

        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 60), "the autoplay finishes the first stage");
        Assert.Equal(1u, state.CurrentStage);
        Assert.Equal(1u, state.RacesFinished);
        Assert.Equal(coinsBefore + 100, state.Coins);
        Assert.True(game.Runner.DidFinishRace);

        Assert.True(game.RunUntil(() => game.Restarts == 1, WinMenuFrames + 300), "continue on the win menu reports and restarts");
        Assert.Equal(GameScreens.BeforeGameMenu, game.CurrentMenu);
        Assert.False(game.Runner.DidFinishRace);
        Assert.Equal(0, game.Runner.Position.Z, 2);

        var progression = game.Telemetry("analytics", "GameAnalytics.EventProgression");
        Assert.Collection(progression,
            line => Assert.Contains("\"status\":\"Start\",\"stage\":\"1\"", line),
            line => Assert.Contains("\"status\":\"Complete\",\"stage\":\"1\",\"score\":1", line));
        Assert.Single(game.Telemetry("social", "LogAppEvent"), line => line.Contains("\"name\":\"StageComplete\",\"valueToSum\":1", StringComparison.Ordinal));
        Assert.Contains("\"level\":1", Assert.Single(game.Telemetry("publisher", "NotifyLevelCompleted")));
        // The race's pay, the one source of the stage (the shop's purchase before it is a sink).
        var sources = game.Telemetry("analytics", "GameAnalytics.EventVirtualCurrency").Where(line => line.Contains("\"flow\":\"source\"", StringComparison.Ordinal));
        Assert.Contains("\"amount\":100,\"itemType\":\"Race\",\"itemId\":\"1\"", Assert.Single(sources));
    }

    [Theory]
    [InlineData(9, "NotifyLevelCompleted", 15)]
    [InlineData(10, "NotifyLevelFailed", 10)]
    [InlineData(11, "NotifyLevelFailed", 5)]
    public void The_stage_report_is_a_completed_level_below_rank_ten_else_a_failed_one(int rank, string report, int coins)
    {
        using var game = new RaceGame();
        var coinsBefore = GameState.Instance!.Coins;

        PlayToTheWinMenu(game, rank);
        Assert.Equal(coinsBefore + coins, GameState.Instance!.Coins);
        game.Press(RaceMenus.ContinueButton);

        Assert.True(game.RunUntil(() => game.Restarts == 1, ReportFrames));
        var other = report == "NotifyLevelCompleted" ? "NotifyLevelFailed" : "NotifyLevelCompleted";
        Assert.Contains("\"level\":1", Assert.Single(game.Telemetry("publisher", report)));
        Assert.Empty(game.Telemetry("publisher", other));
    }

    // Rows are the index of the stage played, counted from the first one after which an interstitial may come, and
    // whether the stage model's timer says one is due. The win menu draws the continue that asks for one only while it
    // is due; a shown interstitial moves the due time on by one interval from where it was, not from now.
    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(0, true, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    public void The_report_of_each_stage_from_the_configured_one_on_is_followed_by_an_interstitial_while_one_is_due(int fromTheFirstShown, bool due, bool shown)
    {
        using var game = new RaceGame();
        var stage = (StageModel)game.Flow.model!;
        GameState.Instance!.CurrentStage = (uint)(stage.ShowInterstitialFromStage + fromTheFirstShown);
        var journal = new List<string>();
        GlobalMessagesHub.Instance.Subscribe<RequestShowInterstitialMessage>(new HubProbe("ads", journal)
        {
            Reaction = message => journal.Add(((RequestShowInterstitialMessage)message).Placement),
        });

        PlayToTheWinMenu(game, rank: 5);
        if (due) stage.NextInterstitialTime = 1;
        var dueTime = stage.NextInterstitialTime;
        var win = game.World.FindFirst<UIStackModel>()!.CurrentMenu!;
        win.Refresh();
        var drawn = due ? RaceMenus.ContinueWithInterstitialButton : RaceMenus.ContinueButton;
        var other = due ? RaceMenus.ContinueButton : RaceMenus.ContinueWithInterstitialButton;
        Assert.True(IsShown(win, drawn), drawn + " is drawn");
        Assert.False(IsShown(win, other), other + " is not");
        game.Press(drawn);
        Assert.True(game.RunUntil(() => game.Restarts == 1, ReportFrames));

        Assert.Equal(shown ? ["ads:RequestShowInterstitialMessage", game.Flow.defaultInterstitialPlacement] : [], journal);
        Assert.Equal(dueTime + (shown ? stage.DefaultInterstitialInterval : 0), stage.NextInterstitialTime);
    }

    [Fact]
    public void Five_stages_in_a_row_each_keep_exactly_one_set_of_touch_handlers()
    {
        using var game = new RaceGame(autoplay: true);
        var menuCounts = new List<(int, int, int)>();
        var raceCounts = new List<(int, int, int)>();

        for (var stage = 1; stage <= 5; stage++)
        {
            menuCounts.Add(game.FlowHandlerCounts);
            // Autoplay may go shopping first, with the coins the win menu's videos paid.
            Assert.True(game.RunUntil(() => game.StagesStarted == stage, 60 * 20), $"stage {stage} starts");
            raceCounts.Add(game.FlowHandlerCounts);
            Assert.True(game.RunUntil(() => game.Restarts == stage, 60 * 60), $"stage {stage} is finished and restarted");
        }

        Assert.All(menuCounts, counts => Assert.Equal((0, 1, 0), counts));
        Assert.All(raceCounts, counts => Assert.Equal((1, 1, 1), counts));
        Assert.Equal(5u, GameState.Instance!.CurrentStage);
        // Each stage is reported once, won or lost (knocked down too often, or outrun by rivals the difficulty made
        // harder, to make the leaderboard).
        Assert.Equal(5, game.Telemetry("publisher", "NotifyLevelCompleted").Count + game.Telemetry("publisher", "NotifyLevelFailed").Count);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_race_leaves_the_next_stage_one_set_of_swipe_handlers()
    {
        using var game = new RaceGame();
        Assert.True(game.StartStage());

        GlobalMessagesHub.Instance.Dispatch(RequestRestartGameMessage.Instance);
        game.Frames(30);
        Assert.Equal((0, 1, 0), game.FlowHandlerCounts);
        Assert.True(game.StartStage());

        Assert.Equal((1, 1, 1), game.FlowHandlerCounts);
        Assert.Equal(0u, GameState.Instance!.CurrentStage);
    }

    // Seed 1 hosts; seed 3 joins as a guest, whose drop onto the pad puts the runner down again.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_press_made_during_the_start_delay_and_held_runs_once_the_stage_starts(int seed)
    {
        using var game = new RaceGame(seed: seed);
        game.Tap();
        game.Frames(5);
        game.Hold();
        Assert.True(game.RunUntil(() => game.StagesStarted == 1, StartFrames));

        // Past a guest's landing and the climb to full speed.
        game.Frames(180);
        var z = game.Runner.Position.Z;
        game.Frames(60);

        Assert.True(game.Runner.IsRunning);
        Assert.InRange(game.Runner.Position.Z - z, 4, 5.1f);
    }

    [Fact]
    public void A_second_start_request_during_the_start_delay_starts_nothing_more()
    {
        using var game = new RaceGame();

        game.Tap();
        game.Frames(5);
        GlobalMessagesHub.Instance.Dispatch(RequestStartStageMessage.Instance);
        game.Frames(StartFrames);

        Assert.Equal(1, game.StagesStarted);
        Assert.Equal((1, 1, 1), game.FlowHandlerCounts);
        Assert.Single(game.Telemetry("analytics", "GameAnalytics.EventProgression"));
    }

    private static bool IsShown(MenuController menu, string node) =>
        ComponentUtils.FindChildComponent<UIController>(menu.SceneObject, node, includeInactive: true)!.IsShown;

    // The player, put just before the finish line, finishes at the rank and the win menu comes up.
    private static void PlayToTheWinMenu(RaceGame game, int rank)
    {
        Assert.True(game.StartStage());
        game.FinishAt(rank);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, FinishFrames));
        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu, WinMenuFrames));
    }
}
