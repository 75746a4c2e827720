using Kelto.Reporting;
using Sprintfield.Engine;

namespace Module.Stages;

/// <summary>The win menu: before its delay the stage index moves on (saved) and the stage counts as completed.</summary>
public class DelayedWinMenuController : DelayedMenuControllerBase
{
    [Required] public BIController? bi;
    [Required] public StageModelBase? stageModel;

    public override void OnBeforeDelay()
    {
        stageModel!.CurrentStageIndex += 1;
        if (bi is not null) StageAnalyticsUtils.ReportStageComplete(bi, stageModel.CurrentStageIndex);
    }

    public override void OnAfterDelay() { }
}
