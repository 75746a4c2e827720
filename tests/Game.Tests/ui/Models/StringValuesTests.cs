/*
 * Checks the text that three models return for a numeric index, and the enum types that two of
 * them report. The constructor puts a prepared state in the static GameState.Instance, where the
 * wallet's "1234" comes from, and Dispose clears it. xUnit makes a new instance of the class for
 * each case, so every row starts from the same state.
 */
using Kelto;
using Module.Stages;
using Product;

namespace Sprintfield.Game.Tests.UI.Models;

/// <summary>The texts the game's models give by index, and the index enums they name for the editor.</summary>
public sealed class StringValuesTests : IDisposable
{
    private readonly GameState state = new() { Coins = 1234, CurrentStage = 2 };

    public StringValuesTests() => GameState.Instance = state;

    public void Dispose() => GameState.Instance = null;

    /// <summary>
    /// The expected "4", "60" and "1" come from the rank, the reward and the flag set here; true
    /// reads as "1".
    /// </summary>
    private static StageModel Stage()
    {
        var stage = new StageModel { runnerRankModel = new RunnerRankModel { playerRank = 4 } };
        stage.StageCoinsReward = 60;
        stage.abTestBool.defaultValue = true;
        return stage;
    }

    /// <summary>
    /// Unknown indexes differ by model: stage gives null, wallet and rewards an empty text.
    /// </summary>
    public static TheoryData<string, int, string?> Texts => new()
    {
        { "stage", 0, "3" },
        { "stage", 1, "4" },
        { "stage", 2, "60" },
        { "stage", 3, "1" },
        { "stage", 4, null },
        { "wallet", 0, "1234" },
        { "wallet", 1, "75" },
        { "wallet", 2, "" },
        { "wallet", -1, "" },
        { "rewards", 1, "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_model_reads_its_values_as_decimal_text_and_unknown_indexes_as_its_fallback(string model, int index, string? text)
    {
        IStringModel strings = model switch
        {
            "stage" => Stage(),
            "wallet" => new CurrencyController { shopRVCoinReward = 75 },
            _ => new StageRewardsModel(),
        };

        Assert.Equal(text, strings.GetString(index));
    }

    [Fact]
    public void The_stage_model_names_its_base_indexes_beside_its_own()
    {
        // Sorted, so the order in which the model lists its types does not matter.
        Assert.Equal([typeof(StageModelBase.StringValues), typeof(StageModel.StringValues)], Stage().GetStringValuesEnum()!.OrderBy(t => t.FullName));
        Assert.Equal([typeof(CurrencyStringValues)], new CurrencyController().GetStringValuesEnum()!);
    }
}
