/*
 * Checks three pieces of stage arithmetic on plain model objects, without running a race: which
 * bracket a stage index falls in and how long its track is, what a finishing place pays, and how
 * far the player is towards the finish. The brackets are one static table that the tests only
 * read, while the reward and stage models are built anew for each case.
 */
using Kelto.Utils;
using Product;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The stage brackets, the rewards by place and the progress to the finish.</summary>
public sealed class StageModelTests
{
    /// <summary>
    /// Limits are stage numbers counted from 1, while the tests pass indices counted from 0: the
    /// brackets cover indices 0 to 2, 3 to 7, and 8 alone.
    /// </summary>
    private static readonly StageProgressionModel Brackets = new()
    {
        stagesParameters =
        [
            new StageProgressionParameters { upToStageNumberInclusive = 3, npcCountInStage = 5, minStageLength = new FloatRange(60, 80), segementsPrefabs = [] },
            new StageProgressionParameters { upToStageNumberInclusive = 8, npcCountInStage = 9, minStageLength = new FloatRange(100, 200), segementsPrefabs = [] },
            new StageProgressionParameters { upToStageNumberInclusive = 9, npcCountInStage = 11, minStageLength = new FloatRange(300, 400), segementsPrefabs = [] },
        ],
    };

    [Theory]
    [InlineData(0, 5, 60f)]
    [InlineData(1, 5, 70f)]
    [InlineData(2, 5, 80f)]
    [InlineData(3, 9, 100f)]
    [InlineData(5, 9, 150f)]
    [InlineData(7, 9, 200f)]
    [InlineData(8, 11, 300f)]
    [InlineData(20, 11, 300f)]
    public void A_stage_takes_its_bracket_with_the_length_growing_from_min_to_max_across_it(int stageIndex, int rivals, float length)
    {
        // Index 5 is halfway between 3 and 7, so its length is halfway from 100 to 200, which is
        // 150. The last bracket holds a single stage and has no span to grow across: index 8 takes
        // its minimum of 300, and so does index 20 beyond the table.
        var parameters = Brackets.GetStageParameters(stageIndex);

        Assert.Equal(stageIndex, parameters.stageIndex);
        Assert.Equal(rivals, parameters.npcCountInStage);
        Assert.Equal(length, parameters.minStageLength, 3);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 60)]
    [InlineData(4, 45)]
    [InlineData(40, 45)]
    public void Places_past_the_reward_table_earn_its_last_row(int place, int coins)
    {
        var rewards = Rewards(new RandomUtils.ValueWithChance<int> { value = 1, chance = 1 });

        // Places count from 1, so place 4 is the last of the four rows and place 40 falls back to
        // the same 45 coins.
        Assert.Equal(coins, rewards.GetReward(place));
    }

    [Fact]
    public void A_drawn_multiplier_of_one_pays_no_extra_reward_and_reads_x1()
    {
        using var world = new CoreTestWorld();
        // With one value to draw from, the random draw can only give 1.
        var rewards = Rewards(new RandomUtils.ValueWithChance<int> { value = 1, chance = 1 });

        rewards.SetRVRewardMultiplier(2);

        // The stored number is the extra on top of the normal pay, so a drawn 1 is kept as 0 but
        // still shown as x1.
        Assert.Equal(0, rewards.CurrentRvMultiplier);
        Assert.Equal("x1", rewards.GetString((int)StageRewardsModel.StageRewardsStringValues.CurrentRvMultiplier));
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(35f, 0.25f)]
    [InlineData(110f, 1f)]
    [InlineData(150f, 1f)]
    public void The_progress_to_the_finish_runs_from_the_start_line_to_the_finish_clamped(float playerZ, float expected)
    {
        var stage = new StageModel { raceStartZ = 10 };
        stage.RaceEndZ = 110;
        stage.PlayerZ = playerZ;

        // Progress is the distance from the start over the length of the race: (35 - 10) / (110 -
        // 10) = 0.25. Positions outside the race are clamped to 0 or 1.
        Assert.Equal(expected, stage.GetProgress((int)StageModel.ProgressValues.ProgressToFinish), 4);
    }

    // Before the first track the finish is still unset: at the start line or behind it, the progress reads 0, not NaN.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(10f, 0f)]
    public void Before_the_first_track_the_progress_is_zero(float raceStartZ, float playerZ)
    {
        var stage = new StageModel { raceStartZ = raceStartZ };
        stage.PlayerZ = playerZ;

        // A plain division would fail here: with start and finish both at 0 it gives 0 / 0, and
        // with the start at 10 and the player at 0 it would read as a finished race.
        Assert.Equal(0f, stage.GetProgress((int)StageModel.ProgressValues.ProgressToFinish));
    }

    private static StageRewardsModel Rewards(RandomUtils.ValueWithChance<int> multiplier) => new()
    {
        positionRewardParameters =
        [
            Row(100, multiplier), Row(80, multiplier), Row(60, multiplier), Row(45, multiplier),
        ],
    };

    /// <summary>
    /// The single entry in rvChances leaves the draw one outcome, the multiplier passed in.
    /// </summary>
    private static PositionRewardParameters Row(int coins, RandomUtils.ValueWithChance<int> multiplier) =>
        new() { coins = coins, rvChances = [new CoinRewardsWithChance { value = multiplier.value, chance = multiplier.chance }] };
}
