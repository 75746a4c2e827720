using System.Numerics;
using Kelto.Reporting;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The rivals' runner template: the shared runner body, coloured and dressed per copy when it spawns, steered by
/// its flocking controller. Its capsule meets the track's flocking zones, which are triggers on the default layer.
/// </summary>
public static class RivalTemplate
{
    // Flocking tuning: the defaults, with a neighbourhood of 5 (about seven capsules across).
    private const float PerceptionRadius = 5f;
    // A little under the player's 5: within the banding's no-change band rivals would otherwise hold their place
    // against a player running flat out, so a player who starts behind (a guest) could never move up. At 4.9 a guest
    // holding straight on came in 3rd to 8th; at 4.8 one who keeps clear of the crowd wins now and then, while a host
    // who never falls still leads home.
    private const float MaxSpeed = 4.8f;
    // Ten characters (a generated name) fit the tag's 180-wide panel.
    private const float NameFontSize = 30f;
    private static readonly Vector2 NameLabelSize = new(180, 84);

    public static Runner Create(World world, RunnerLook look, StageModel stageModel, BIController bi)
    {
        var runner = RunnerTemplate.Create(world, look, "Rival Runner", Color.White, isPlayer: false, stageModel, bi);
        runner.maxSpeed = MaxSpeed;
        var flocking = runner.SceneObject.AddComponent<FlockingController>();
        flocking.self = runner;
        flocking.runnerLayer = 1 << RaceLayers.Runners;
        flocking.flockingZoneTag = FlockingZoneKit.Tag;
        flocking.perceptionRadius = PerceptionRadius;
        FitNameLabel(runner);
        return runner;
    }

    // A rival's tag shows its name where the player's shows the rank number: one smaller, unwrapped line across
    // the tag's panel.
    private static void FitNameLabel(Runner runner)
    {
        var label = runner.runnerText!;
        label.FontSize = NameFontSize;
        label.Wrap = false;
        label.RichText = false;
        label.Alignment = Alignment.MiddleCenter;
        var rect = UiKit.RectOf(label.SceneObject);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = NameLabelSize;
    }
}
