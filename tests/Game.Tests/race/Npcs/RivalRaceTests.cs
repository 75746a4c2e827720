/*
 * Runs the whole game until the rivals, or an autoplaying player, finish, and checks rank, names,
 * flags and speed banding on the way. Both tests step frames up to a limit, so a race that stalls
 * ends in a failed assertion rather than an endless loop.
 */
using Product;

namespace Sprintfield.Game.Tests.Race.Npcs;

/// <summary>The whole game with its field of rivals on a generated track.</summary>
public sealed class RivalRaceTests
{
    [Fact]
    public void With_the_player_standing_the_whole_field_finishes_ahead_of_it()
    {
        using var game = new RaceGame();
        Assert.True(game.StartStage());
        var npcs = game.World.FindFirst<NpcsController>()!;
        var spawner = game.World.FindFirst<RunnersSpawnController>()!;

        // The count is compared first because All is true for an empty list: without it the wait
        // would end before any rival had spawned.
        Assert.True(game.RunUntil(() => npcs.NpcRunners.Count == spawner.NumberOfRunners && npcs.NpcRunners.All(rival => rival.Runner.DidFinishRace), 60 * 60),
            "every rival finishes");

        Assert.Equal(spawner.NumberOfRunners + 1, game.Ranks.PlayerRank);
        Assert.All(npcs.NpcRunners, rival =>
        {
            Assert.NotEmpty(rival.Runner.RunnerText);
            Assert.NotNull(rival.Runner.Flag);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void With_autoplay_the_player_finishes_among_rivals_whose_banding_stays_in_bounds(int seed)
    {
        using var game = new RaceGame(autoplay: true, seed: seed);
        Assert.True(game.RunUntil(() => game.StagesStarted > 0, 60 * 10));
        var npcs = game.World.FindFirst<NpcsController>()!;
        // The extremes start swapped so that the first multiplier replaces both. If no rival were
        // ever seen, they would stay out of range and fail the checks below.
        var lowest = float.MaxValue;
        var highest = float.MinValue;

        for (var frame = 0; frame < 60 * 60 && game.StagesCleared == 0; frame++)
        {
            game.Frames(1);
            foreach (var rival in npcs.NpcRunners)
            {
                var runner = rival.Runner;
                Assert.True(float.IsFinite(runner.Position.X) && float.IsFinite(runner.Position.Z), $"{runner.RunnerText} at {runner.Position}");
                lowest = MathF.Min(lowest, runner.MaxSpeedMultiplier);
                highest = MathF.Max(highest, runner.MaxSpeedMultiplier);
            }
        }

        // Tells a cleared stage from a loop that merely ran out of its 3600 frames.
        Assert.Equal(1, game.StagesCleared);
        Assert.InRange(game.Ranks.PlayerRank, 1, npcs.NpcRunners.Count + 1);
        Assert.InRange(lowest, 0.7f, 1.5f);
        Assert.InRange(highest, 0.7f, 1.5f);
    }
}
