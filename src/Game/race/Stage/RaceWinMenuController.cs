using Sprintfield.Engine;
using System.Globalization;
using Kelto;
using Module.Stages;

namespace Product;

/// <summary>
/// The race's win menu: the completion carries the player's final rank, and the publisher hears nothing of it. The
/// menu never comes before the leaderboard switches the UI input off, or it would be left without input.
/// </summary>
public sealed class RaceWinMenuController : DelayedWinMenuController
{
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public LeaderboardController? leaderboardController;

    /// <summary>Checked as the delay starts, so a delay tuned after set-up is kept in order too.</summary>
    public override void ShowMenu()
    {
        KeepMenuAfterLeaderboard();
        base.ShowMenu();
    }

    public override void OnBeforeDelay()
    {
        stageModel!.CurrentStageIndex += 1;
        if (bi is not null) StageAnalyticsUtils.ReportRaceComplete(bi, stageModel.CurrentStageIndex, runnerRankModel!.PlayerRank);
    }

    // The menu waits real seconds and the leaderboard scaled ones, so the leaderboard's wait is compared in real
    // seconds at the time scale of the finish (nothing scaled ends while the time stands still). On the same frame
    // the menu's own move-in switches input back on after the leaderboard's switch-off.
    private void KeepMenuAfterLeaderboard()
    {
        var timeScale = World.Time.TimeScale;
        if (leaderboardController is null || timeScale <= 0) return;
        var leaderboardDelay = leaderboardController.DelayToLeaderboard;
        var leaderboardRealDelay = leaderboardDelay / timeScale;
        if (delayToMenu >= leaderboardRealDelay) return;
        DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "{0}: delayToMenu {1} real s ends before the leaderboard's delayToLeaderboard of {2} scaled s ({3} real s at time scale {4}), which switches the UI input off after the menu is shown; raised to {3} s.",
            Name, delayToMenu, leaderboardDelay, leaderboardRealDelay, timeScale));
        delayToMenu = leaderboardRealDelay;
    }
}
