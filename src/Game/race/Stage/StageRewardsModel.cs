using System.Globalization;
using Kelto;
using Kelto.Utils;

namespace Product;

/// <summary>Coins by finishing place (row i is place i + 1; places past the table use its last row) and the drawn coin multiplier.</summary>
public sealed class StageRewardsModel : ScriptableModel, IStringModel
{
    public enum StageRewardsStringValues
    {
        CurrentRvMultiplier = 0,
    }

    public PositionRewardParameters[] positionRewardParameters = [];

    private int currentRvMultiplier;

    /// <summary>The extra rewards a rewarded video pays on top of the one already paid: the drawn multiplier minus one.</summary>
    public int CurrentRvMultiplier => currentRvMultiplier - 1;

    public int GetReward(int stagePlacement) => Row(stagePlacement).Coins;

    public void SetRVRewardMultiplier(int stagePlacement) =>
        currentRvMultiplier = RandomUtils.ChooseRandomWithChances<int>(Row(stagePlacement).RvChances);

    /// <summary>The drawn multiplier itself, as "x" and the number.</summary>
    public string? GetString(int index) =>
        index == (int)StageRewardsStringValues.CurrentRvMultiplier ? "x" + currentRvMultiplier.ToString(CultureInfo.InvariantCulture) : "";

    public HashSet<Type>? GetStringValuesEnum() => [typeof(StageRewardsStringValues)];

    private PositionRewardParameters Row(int stagePlacement) =>
        positionRewardParameters[Math.Min(stagePlacement - 1, positionRewardParameters.Length - 1)];
}
