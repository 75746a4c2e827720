/*
 * Checks what the stage flow has done to saved state, telemetry and popups once the race scene has
 * loaded or a restart has been requested. Each test builds its own RaceGame, sets GameState or the
 * flow's fields, and only then triggers the flow by loading the scene, racing to the win menu or
 * dispatching the restart message. It lets some frames run before looking at the result, since
 * popups and some telemetry come later than their trigger.
 */
using Kelto;
using Kelto.UI;
using Module.Stages;
using Product;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>What the stage flow does when the race scene starts and before every stage.</summary>
public sealed class PreStageTests
{
    /// <summary>
    /// RaceGame has already loaded the scene once, so the load here is a repeat start. Coins still
    /// at 100 show the grant was not repeated, and Assert.Single fails on a second report as well
    /// as on a missing one.
    /// </summary>
    [Fact]
    public void A_new_player_gets_the_starting_coins_and_one_ab_report_however_often_the_scene_starts()
    {
        using var game = new RaceGame();
        var state = GameState.Instance!;
        Assert.Equal(100u, state.Coins);

        game.World.Scenes.LoadScene(MainScene.Name);
        game.Frames(10);

        Assert.Equal(100u, state.Coins);
        Assert.Empty(game.Telemetry("analytics", "GameAnalytics.EventVirtualCurrency"));
        Assert.Contains("\"index\":2,\"dimension\":\"Test00\"", Assert.Single(game.Telemetry("analytics", "GameAnalytics.SetDimension")));
        Assert.Contains("\"name\":\"Test\",\"value1\":\"Test00\"", Assert.Single(game.Telemetry("publisher", "TrackEvent")));
        Assert.Contains("\"TestIndex\":\"0\"", Assert.Single(game.Telemetry("analytics", "Attribution.TrackInAppEvent")));
        // Sent before the social network has initialised, it reaches the network once it has.
        Assert.True(game.RunUntil(() => game.Telemetry("social", "LogAppEvent").Count > 0, 120));
        Assert.Single(game.Telemetry("social", "LogAppEvent"), line => line.Contains("\"fb_content_id\":\"Test00\"", StringComparison.Ordinal));
    }

    // The tests lend the flow a stand-in popup where one is shown, or take the scene's own away (the race scene has no
    // account popup yet).
    [Theory]
    [InlineData(true, 3, false, 7u, false, true, 0u, true)]
    [InlineData(true, 3, true, 10u, false, true, 0u, true)]
    [InlineData(true, 3, true, 9u, false, true, 9u, false)]
    [InlineData(true, 3, true, 12u, true, true, 12u, false)]
    [InlineData(true, 4, false, 7u, false, false, 7u, false)]
    [InlineData(false, 3, false, 7u, false, false, 7u, false)]
    [InlineData(false, 3, true, 10u, false, true, 10u, false)]
    public void The_rate_prompt_follows_a_podium_finish_first_at_once_then_every_ten_sessions_until_rated(
        bool withPopup, int rank, bool alreadyPrompted, uint sessions, bool rated, bool promptedAfter, uint sessionsAfter, bool shown)
    {
        // With a popup and third place, a first prompt comes at 7 sessions, sets the flag and
        // takes the count to 0. Once prompted, 10 sessions show it again and 9 do not. Fourth
        // place or a missing popup leaves flag and count as they were.
        using var game = new RaceGame();
        game.Flow.havingFunPopup = withPopup ? StandInPopup(game) : null;
        var state = GameState.Instance!;
        state.CurrentStage = 3;
        state.DidGetFeedbackPopup = alreadyPrompted;
        state.SessionsCount = sessions;
        state.RatedGame = rated;
        Assert.True(game.StartStage());
        game.FinishAt(rank);
        // Skips the run itself: the runner is put 3 units before the finish line and crosses it on
        // its own.
        game.NearTheFinish();

        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu, 600));
        game.Press(RaceMenus.ContinueButton);
        // The prompt is looked for after the restart that Continue requests, not on the win menu;
        // the 30 frames give it time to come up.
        Assert.True(game.RunUntil(() => game.Restarts == 1, 120));
        game.Frames(30);

        Assert.Equal(4u, state.CurrentStage);
        Assert.Equal(promptedAfter, state.DidGetFeedbackPopup);
        Assert.Equal(sessionsAfter, state.SessionsCount);
        Assert.Equal(shown, TopPopup(game) == StandInPopupName);
    }

    /// <summary>
    /// Stage 5 shows the popup and stage 4 does not. ChangedUsername is what spends it, so with the
    /// popup taken away at stage 5 it must stay false, leaving the player still due one.
    /// </summary>
    [Theory]
    [InlineData(true, 5u, true, true)]
    [InlineData(false, 5u, false, false)]
    [InlineData(true, 4u, false, false)]
    public void The_account_popup_shows_once_from_its_stage_and_only_a_shown_popup_spends_it(bool withPopup, uint stage, bool changedAfter, bool shown)
    {
        using var game = new RaceGame();
        if (!withPopup) game.Flow.playerAccountPopup = null;
        var state = GameState.Instance!;
        state.CurrentStage = stage;
        state.ChangedUsername = false;

        // Dispatching the restart directly runs the step before a stage without racing one first.
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
        game.Frames(30);

        Assert.Equal(changedAfter, state.ChangedUsername);
        Assert.Equal(shown, TopPopup(game) == GameScreens.AccountPopup);
    }

    // The steering mode set before each stage reaches the player's runner and every rival spawned from the template.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_steering_mode_gives_the_player_and_every_rival_the_sideways_boost_only_with_swipe_steering(bool swipe)
    {
        using var game = new RaceGame();
        // Keeps the setting's key and replaces only its default, before the restart, because the
        // flow applies the mode ahead of each stage.
        game.Flow.useSwipeController = new() { key = game.Flow.useSwipeController.key, defaultValue = swipe };
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
        Assert.True(game.StartStage());
        var spawner = game.World.FindFirst<RunnersSpawnController>()!;
        // Waits for the full field, as Assert.All passes on an empty list and would miss rivals
        // not yet spawned.
        Assert.True(game.RunUntil(() => spawner.Runners.Count == spawner.NumberOfRunners, 60 * 5), "the field is out");

        Assert.Equal(swipe, game.Runner.UseHorizontalBoost);
        Assert.All(spawner.Runners, rival => Assert.Equal(swipe, rival.UseHorizontalBoost));
    }

    private const string StandInPopupName = GameScreens.HowToPlayPopup;

    private static MenuController StandInPopup(RaceGame game) => GameScreens.Get(game.World, StandInPopupName);

    /// <summary>
    /// Null when no popup is up, which compares unequal to a name and so counts as not shown.
    /// </summary>
    private static string? TopPopup(RaceGame game) => game.World.FindFirst<UIStackModel>()!.GetTopPopup()?.Name;
}
