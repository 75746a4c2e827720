using Module.Stages;

namespace Product;

/// <summary>The race's win menu: the completion carries the player's final rank, and the publisher hears nothing of it.</summary>
public sealed class RaceWinMenuController : DelayedWinMenuController
{
    public RunnerRankModel? runnerRankModel;

    public override void OnBeforeDelay()
    {
        stageModel!.CurrentStageIndex += 1;
        if (bi is not null) StageAnalyticsUtils.ReportRaceComplete(bi, stageModel.CurrentStageIndex, runnerRankModel!.PlayerRank);
    }
}
