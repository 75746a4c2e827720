/*
 * Plays a first stage on autoplay, then forces a boost and a respawn, and checks the effects
 * through the telemetry lines and the on-screen marker strip. The order matters, since the last
 * three telemetry entries are matched to these three events.
 */
using System.Text.Json;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Presentation;

/// <summary>The haptics in the whole game, headless: what the local stand-in writes and shows for the race's effects.</summary>
public sealed class GameHapticsTests
{
    [Fact]
    public void The_finish_and_the_players_boost_and_fall_are_written_with_their_physics_step_and_flash_the_marker()
    {
        using var game = new RaceGame(autoplay: true);
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 60), "the autoplay finishes the first stage");
        game.Frames(2);

        var strip = game.World.FindFirst<HapticsMarker>()!.strip!;
        // The strip is opaque right after the finish and must have faded out 30 frames later.
        Assert.Equal(1f, strip.Color.A);
        game.Frames(30);
        Assert.Equal(0f, strip.Color.A);

        var booster = new SceneObject("Booster", game.World.Scenes.ActiveScene).AddComponent<SpeedBooster>();
        game.Runner.ApplySpeedBoost(booster);
        game.Frames(2);
        game.Runner.SpawnInCheckpoint(game.Runner.Position);
        game.Frames(2);

        var played = game.Telemetry("haptics", "Haptics.Play").Select(line => JsonDocument.Parse(line).RootElement.GetProperty("args")).ToList();
        // Only the last three count, as the autoplay run may have played effects of its own before
        // the finish.
        Assert.Equal(["SuccessNotification", "MediumImpact", "HeavyImpact"], played.Select(args => args.GetProperty("effect").GetString()).TakeLast(3));
        var steps = played.TakeLast(3).Select(args => args.GetProperty("step").GetInt64()).ToList();
        // About 32 frames of 1/60 s apart, at 50 physics steps a second.
        Assert.InRange(steps[1] - steps[0], 24, 29);
        Assert.True(steps[1] < steps[2] && steps[2] < game.World.PhysicsStepCount);
    }
}
