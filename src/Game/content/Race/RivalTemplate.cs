using Kelto.Reporting;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>The rivals' runner template: the shared runner body, coloured and dressed per copy when it spawns.</summary>
public static class RivalTemplate
{
    public static Runner Create(World world, RunnerLook look, StageModel stageModel, BIController bi) =>
        RunnerTemplate.Create(world, look, "Rival Runner", Color.White, isPlayer: false, stageModel, bi);
}
