using Kelto.Config;
using Kelto.UI;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The race's part of the before-game, in-game and win menus: a tap anywhere on the before-game and in-game menus
/// reaches the touch surface below, the in-game menu shows the live rank and announces the race once the stage has
/// started, and the win menu shows the final place and reports the stage on continue (asking for an interstitial
/// from the continue drawn while one is due).
/// </summary>
public static class RaceMenus
{
    public const string ContinueButton = "Continue Button";
    /// <summary>The continue drawn instead when an interstitial is due: its report asks for one.</summary>
    public const string ContinueWithInterstitialButton = "Continue With Interstitial Button";

    public static void Fill(World world, RunnerRankModel ranks)
    {
        var beforeGame = GameScreens.Get(world, GameScreens.BeforeGameMenu);
        foreach (var name in new[] { "Title Plate", "Tap To Start" }) ScreenTemplate.Find<Image>(beforeGame, name).RaycastTarget = false;

        var inGame = GameScreens.Get(world, GameScreens.InGameMenu);
        ScreenTemplate.Find<Image>(inGame, "Rank Plate").RaycastTarget = false;
        var rank = inGame.SceneObject.AddComponent<LiveRankView>();
        rank.runnerRankModel = ranks;
        rank.label = ScreenTemplate.Find<Label>(inGame, "Rank Value");
        RaceStartSignal(inGame);

        var win = GameScreens.Get(world, GameScreens.WinMenu);
        var result = win.SceneObject.AddComponent<WinResultView>();
        result.runnerRankModel = ranks;
        result.label = ScreenTemplate.Find<Label>(win, "Result");
        ScreenTemplate.Find<ButtonClickView>(win, ContinueButton)._clickedMessages =
            [new RequestReportStageCompleteMessageGenerator { shouldShowInterstitial = false, didWinStage = true }];
        ScreenTemplate.Find<ButtonClickView>(win, ContinueWithInterstitialButton)._clickedMessages =
            [new RequestReportStageCompleteMessageGenerator { shouldShowInterstitial = true, didWinStage = true }];
    }

    // The stage flow asks for the in-game menu before it announces the stage, so a dispatcher on the menu itself would
    // announce the race first. This node instead shows, and announces the race, when the stage's own announcement
    // reaches the shown menu: the canvas hands it on after every direct subscriber has had it.
    private static void RaceStartSignal(MenuController inGame)
    {
        var signal = UiKit.Fill("Race Start Signal", inGame.Transform);
        signal.AddComponent<CanvasGroup>();
        signal.AddComponent<UIController>();
        signal.AddComponent<DrawIfRefreshedByMessage>().showOnMessages = [new StageStartedMessagePredicate()];
        signal.AddComponent<MessageDispatcherOnUIShowView>().messagesToDispatch = [new RaceStartedMessageGenerator()];
    }
}
