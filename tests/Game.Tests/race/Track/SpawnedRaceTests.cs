/*
 * Plays the whole game on autoplay and reads the delay, window and field size from the live
 * spawner and stage instead of fixing them here. One test follows the field over two stages; the
 * other tries seeds until it has seen both a guest and a host start.
 */
using Product;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>The whole game with the spawner in the race scene: the field of every stage, and the guest's drop against the player's start.</summary>
public sealed class SpawnedRaceTests
{
    [Fact]
    public void Every_stage_spawns_its_own_field_within_the_delay_and_the_window()
    {
        using var game = new RaceGame(autoplay: true);
        var spawner = game.World.FindFirst<RunnersSpawnController>()!;
        var stage = game.Runner.stageModel!;
        // The frame limit is the delay plus the longest window, rounded up, with one frame to
        // spare.
        var window = (int)MathF.Ceiling((spawner.delayToStartSpawning + spawner.maxSpawningDuration) * 60) + 1;

        for (var started = 1; started <= 2; started++)
        {
            Assert.True(game.RunUntil(() => game.StagesStarted == started, 60 * 60), $"stage {started} starts");
            // An empty field would satisfy the wait below at once and prove nothing.
            Assert.True(stage.NpcCountInStage > 0);
            Assert.True(game.RunUntil(() => spawner.Runners.Count == stage.NpcCountInStage, window), $"stage {started} fills its field in time");
            // Half a second more would bring out any rival spawned beyond the count.
            game.Frames(30);
            Assert.Equal(stage.NpcCountInStage, game.World.FindAll<Runner>(includeInactive: false).Count(r => !r.IsPlayer));
        }
    }

    [Fact]
    public void A_guest_lands_in_the_spawn_area_and_races_while_a_host_starts_at_the_line()
    {
        var seen = new HashSet<bool>();
        // The seed decides the role, so seeds are tried until the set holds both values, twelve at
        // most; the final assertion fails if one role never came up.
        for (var seed = 1; seen.Count < 2 && seed <= 12; seed++)
        {
            using var game = new RaceGame(autoplay: true, seed: seed);
            var spawner = game.World.FindFirst<RunnersSpawnController>()!;
            Assert.True(game.RunUntil(() => game.StagesStarted == 1, 60 * 60));
            game.Frames((int)MathF.Ceiling(spawner.delayToStartSpawning * 60) + 1);
            var guest = spawner.IsPlayerGuest;
            seen.Add(guest);
            if (guest)
            {
                // The guest may already have begun to fall by this frame, so the check is for
                // clear height, not the exact drop point.
                Assert.True(game.Runner.Position.Y > 4, "the guest appears in the air");
                Assert.True(game.RunUntil(() => game.Runner.IsGrounded && game.Runner.Position.Y < 0.1f, 120), "and lands");
                Assert.InRange(game.Runner.Position.Z, -8, 0);
            }
            else
            {
                Assert.True(game.Runner.Position.Z > -0.5f, "the host leaves from the start line");
            }
            // Finishing the stage shows that either kind of start leaves the player able to race
            // on.
            Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 60), $"seed {seed}: the autoplay finishes");
        }
        Assert.Equal(2, seen.Count);
    }
}
