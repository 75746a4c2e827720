using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>The rivals' controller in the race scene, with its tuning: the chosen values are explained beside them.</summary>
public static class RivalField
{
    // Three rivals re-steered per frame: with the largest arena's 15 each turns every 5 frames (about 0.08 s),
    // quick enough to make the bridge, at three neighbour queries a frame.
    private const int RunnersToUpdatePerFrame = 3;
    // From the design notes: a finished rival stops 0.5 to 2 s after passing the line, and runs up to 40 % slower
    // to reach its top speed than the player, so the field strings out.
    private static readonly FloatRange TimeToStopRunningAfterFinish = new(0.5f, 2f);
    private static readonly FloatRange NpcAccelerationPenaltyRange = new(0f, 0.4f);
    // Dearest items ten times rarer than the cheapest.
    private static readonly FloatRange ItemsChanceRange = new(0.1f, 1f);
    // Bright body colours across the spectrum, kept apart from the player's blue.
    private static readonly Gradient NpcColorsGradient = new(
        new GradientKey(0f, Color.FromBytes(235, 64, 52)),
        new GradientKey(0.25f, Color.FromBytes(250, 170, 30)),
        new GradientKey(0.5f, Color.FromBytes(80, 200, 90)),
        new GradientKey(0.75f, Color.FromBytes(170, 90, 220)),
        new GradientKey(1f, Color.FromBytes(240, 110, 180)));

    public static NpcsController Build(Scene scene, RaceAssets race)
    {
        var standIns = race.StandIns;
        var npcs = new SceneObject("NPCs Controller", scene).AddComponent<NpcsController>();
        npcs.namesModel = race.Identity.Names;
        npcs.stageModel = race.Stage;
        npcs.runnerRankModel = race.Ranks;
        npcs.rubberBandingModel = race.Rivals.Banding;
        npcs.allHatsModel = standIns.Hats;
        npcs.allSkinsModel = standIns.Skins;
        npcs.allAccessoriesModel = standIns.Accessories;
        npcs.allArenasModel = standIns.Arenas;
        npcs.difficultyModel = race.Rivals.Difficulty;
        npcs.runnersToUpdatePerFrame = RunnersToUpdatePerFrame;
        npcs.timeToStopRunningAfterFinish = TimeToStopRunningAfterFinish;
        npcs.npcAccelerationPenaltyRange = NpcAccelerationPenaltyRange;
        npcs.npcColorsGradient = NpcColorsGradient;
        npcs.itemsChanceRange = ItemsChanceRange;
        return npcs;
    }
}
