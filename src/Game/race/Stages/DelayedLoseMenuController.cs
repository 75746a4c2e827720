using Kelto.Reporting;
using Sprintfield.Engine;

namespace Module.Stages;

/// <summary>The lose menu: the stage index stays, so the same stage is played again, and the stage counts as failed.</summary>
public class DelayedLoseMenuController : DelayedMenuControllerBase
{
    [Required] public BIController? bi;
    [Required] public StageModelBase? stageModel;

    public override void OnBeforeDelay()
    {
        if (bi is not null) StageAnalyticsUtils.ReportStageFailed(bi, stageModel!.CurrentStageIndex + 1);
    }

    public override void OnAfterDelay() { }
}
