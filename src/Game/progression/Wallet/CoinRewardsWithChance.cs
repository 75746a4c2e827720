using Kelto.Utils;

namespace Product;

/// <summary>A weighted coin multiplier of the stage rewards: <c>value</c> is the multiplier, <c>chance</c> its weight.</summary>
[Serializable]
public class CoinRewardsWithChance : RandomUtils.ValueWithChance<int>;
