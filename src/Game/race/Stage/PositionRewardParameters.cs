namespace Product;

/// <summary>One finishing place's pay: its coins and the weighted coin multipliers a rewarded video may add.</summary>
[Serializable]
public sealed class PositionRewardParameters
{
    public int coins;
    public CoinRewardsWithChance[] rvChances = [];

    public int Coins => coins;
    public CoinRewardsWithChance[] RvChances => rvChances;
}
