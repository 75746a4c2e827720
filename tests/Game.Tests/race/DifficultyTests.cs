using Kelto;
using Product;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The adaptive difficulty: what one finished race teaches it, what it saves, and how it behaves over many races.</summary>
public sealed class DifficultyTests
{
    // Difficulty, rank at difficulty 0 and races outside the top three left by earlier races (all 0: a fresh install),
    // the rank of the finished race, then what the race leaves.
    public static TheoryData<double, double, uint, int, double, double, uint, bool> Races => new()
    {
        // Fresh, 6th: learns 4.5, the third race outside the top three aims at first place.
        { 0, 0, 0, 6, -0.7778, 4.5, 3, true },
        // Fresh, 2nd: learns 2.5 and aims at 5th.
        { 0, 0, 0, 2, 0.3333, 2.5, 0, false },
        { 0, 0, 0, 1, 0.375, 2, 0, false },
        // Third place ends the run, even one short of switching the target.
        { 0, 3, 1, 3, 0.2857, 3, 0, false },
        // On the hard side the learned rank is the neutral rank that gives it there: 3.75 at 0.5 comes from -2.5.
        { 0.5, 3, 0, 1, 0.6, -2.5, 0, false },
        // At either extreme nothing is learned, but the target and the difficulty are still recomputed.
        { -1, 4, 0, 2, 0.1667, 4, 0, false },
        { 1, 4, 1, 8, -0.75, 4, 2, true },
        // A neutral rank above 10, learned on the easy side, still gives a difficulty in [-1, 0].
        { -0.5, 12, 5, 10, -0.9355, 15.5, 6, true },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void A_finished_race_learns_the_rank_and_sets_the_difficulty_for_the_target(
        double difficulty, double neutralRank, uint racesNotInTop3, int rank,
        double expectedDifficulty, double expectedNeutralRank, uint expectedRacesNotInTop3, bool expectedInverseZones)
    {
        using var rig = new DifficultyRig(state =>
        {
            state.Difficulty = difficulty;
            state.RankAtNormalDifficulty = neutralRank;
            state.ConsecutiveRacesNotInTop3 = racesNotInTop3;
        });

        rig.Finish(rank);

        Assert.Equal(expectedDifficulty, rig.State.Difficulty, 4);
        Assert.Equal(expectedNeutralRank, rig.State.RankAtNormalDifficulty, 4);
        Assert.Equal(expectedRacesNotInTop3, rig.State.ConsecutiveRacesNotInTop3);
        Assert.Equal(expectedInverseZones, rig.Model.ShouldUseInverseZones);
    }

    [Fact]
    public void In_the_game_a_won_first_race_makes_the_rivals_harder()
    {
        using var game = new RaceGame(autoplay: true);

        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 60), "the autoplay finishes the first stage");

        Assert.Equal(1, game.Ranks.PlayerRank);
        Assert.Equal(0.375, GameState.Instance!.Difficulty, 4);
        Assert.Equal(2, GameState.Instance.RankAtNormalDifficulty, 4);
    }

    [Fact]
    public void Waking_blends_the_banding_by_the_saved_difficulty()
    {
        using var rig = new DifficultyRig(state =>
        {
            state.Difficulty = 0.5;
            state.RankAtNormalDifficulty = 4;
        });

        // Halfway from normal's 30 to hardest's 40.
        Assert.Equal(35, rig.Banding.Current.maxZOffsetFromPlayer.max, 4);
        Assert.Equal(0.5, rig.State.Difficulty);
    }

    [Fact]
    public void A_finished_race_blends_the_banding_by_the_new_difficulty_logs_it_and_saves_the_three_values()
    {
        using var rig = new DifficultyRig();

        rig.Finish(6);

        // From normal's -30 towards easiest's -40 by 0.7778.
        Assert.Equal(-37.778, rig.Banding.Current.maxZOffsetFromPlayer.min, 3);
        Assert.Contains(rig.Start.Lines, line => line.Type == LogType.Warning && line.Text.EndsWith(
            ": Adjusting difficulty to target rank #1. Difficulty set to -0.7777778 because rank at diff=0 is 4.5", StringComparison.Ordinal));
        rig.Start.RunUntil(rig.Start.RealTime + 1.5);
        var saved = rig.OnDisk;
        Assert.Equal(-0.7778, saved.Difficulty, 4);
        Assert.Equal(4.5, saved.RankAtNormalDifficulty);
        Assert.Equal(3u, saved.ConsecutiveRacesNotInTop3);
    }

    // A damaged record's difficulty outside [-1, 1] or neutral rank out of bounds would hold the rivals there for good.
    public static TheoryData<double, double, double, double> DamagedValues => new()
    {
        { double.NaN, 4, 0, 4 },
        { 2.5, 4, 0, 4 },
        { -0.25, double.PositiveInfinity, -0.25, 3 },
        { -0.25, 1e30, -0.25, 3 },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void Damaged_saved_values_are_replaced_with_a_warning_and_races_go_on(double difficulty, double neutralRank, double expectedDifficulty, double expectedNeutralRank)
    {
        using var rig = new DifficultyRig(state =>
        {
            state.Difficulty = difficulty;
            state.RankAtNormalDifficulty = neutralRank;
            state.ConsecutiveRacesNotInTop3 = 1;
        });

        Assert.Equal(expectedDifficulty, rig.State.Difficulty);
        Assert.Equal(expectedNeutralRank, rig.State.RankAtNormalDifficulty);
        Assert.Contains(rig.Start.Lines, line => line.Type == LogType.Warning && line.Text.Contains("The saved ", StringComparison.Ordinal));
        rig.Finish(5);
        AssertInRange(rig);
    }

    [Fact]
    public void A_thousand_alternating_races_keep_every_value_finite_and_in_range()
    {
        using var rig = new DifficultyRig();

        for (var race = 0; race < 1000; race++)
        {
            rig.Finish(race % 2 == 0 ? 1 : 10);
            AssertInRange(rig);
        }
    }

    [Fact]
    public void Long_streaks_saturate_at_the_extremes_and_the_rivals_come_back_from_them()
    {
        using var rig = new DifficultyRig();

        Race(rig, rank: 1, races: 300);
        Assert.True(rig.State.Difficulty > 0.99, $"after 300 wins the rivals are at their hardest, not {rig.State.Difficulty}");

        Race(rig, rank: 12, races: 300);
        Assert.True(rig.State.Difficulty < -0.99, $"after 300 losses the rivals are at their easiest, not {rig.State.Difficulty}");

        // Without a bound on the learned rank it ran to millions, and winning took twenty races to undo the streak.
        Race(rig, rank: 1, races: 12);
        Assert.True(rig.State.Difficulty > 0, $"twelve wins make the rivals harder than neutral again, not {rig.State.Difficulty}");
    }

    private static void Race(DifficultyRig rig, int rank, int races)
    {
        for (var i = 0; i < races; i++)
        {
            rig.Finish(rank);
            AssertInRange(rig);
        }
    }

    private static void AssertInRange(DifficultyRig rig)
    {
        var state = rig.State;
        Assert.True(Math.Abs(state.Difficulty) <= 1, $"difficulty {state.Difficulty}");
        Assert.True(double.IsFinite(state.RankAtNormalDifficulty), $"rank at difficulty 0 {state.RankAtNormalDifficulty}");
        var banding = rig.Banding.Current;
        Assert.True(float.IsFinite(banding.maxZOffsetFromPlayer.min) && float.IsFinite(banding.maxSpeedMultiplierRange.max), "banding");
    }
}
