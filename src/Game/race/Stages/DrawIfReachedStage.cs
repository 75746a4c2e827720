using Kelto.UI;
using Sprintfield.Engine;

namespace Module.Stages;

/// <summary>Draws once the player has reached a 1-based stage (or, with <see cref="drawIfReachedStage"/> off, until then).</summary>
public sealed class DrawIfReachedStage : Component, IShouldDraw
{
    [Required] public StageModelBase? stageModel;
    public int stageToReach;
    public bool drawIfReachedStage = true;

    public bool ShouldDraw(object? message) => stageModel!.CurrentStageIndex + 1 >= stageToReach == drawIfReachedStage;
}
