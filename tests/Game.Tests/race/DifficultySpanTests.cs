using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The rivals' difficulty spans the ranks, raced by the game's autoplay as a host on the first stage: at the hardest a
/// runner who never falls finishes near the back, at neutral it wins, and at the easiest even one who falls once
/// halfway places well. Each row races the same few seeds once and asks for most of them, so one seed's luck with the
/// track neither fails nor carries it.
/// </summary>
public sealed class DifficultySpanTests
{
    private static readonly int[] Seeds = [1, 2, 3];
    private const int MostSeeds = 2;

    public static TheoryData<float, bool, int, int> Spans => new()
    {
        // difficulty, falls once, best and worst rank expected on most seeds (the first stage races 9 rivals)
        { 1f, false, 6, 10 },
        { 0f, false, 1, 1 },
        { -1f, true, 1, 3 },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void The_difficulty_moves_the_rank_across_the_field(float difficulty, bool fallsOnce, int best, int worst)
    {
        var ranks = Seeds.Select(seed => Race(seed, difficulty, fallsOnce)).ToList();

        Assert.True(ranks.Count(rank => rank >= best && rank <= worst) >= MostSeeds,
            $"at difficulty {difficulty} the ranks on seeds {string.Join(", ", Seeds)} were {string.Join(", ", ranks)}, not {best} to {worst} on {MostSeeds} of them");
    }

    private static int Race(int seed, float difficulty, bool fallsOnce)
    {
        using var game = new RaceGame(autoplay: true, seed: seed);
        game.World.FindFirst<RunnersSpawnController>()!.hostChance = 1;
        HeldDifficulty.Apply(game.World, difficulty);
        var fell = !fallsOnce;
        Assert.True(game.RunUntil(() =>
        {
            if (!fell) fell = HalfwayFall.TryFall(game.Runner);
            return game.StagesCleared > 0;
        }, AutoplayedRace.RaceFrames), $"seed {seed} finishes its race");
        Assert.True(fell, $"seed {seed}: the runner fell halfway");
        return game.Ranks.PlayerRank;
    }
}
