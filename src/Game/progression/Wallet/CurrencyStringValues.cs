namespace Product;

/// <summary>The wallet's text indexes.</summary>
public enum CurrencyStringValues
{
    TotalCoins = 0,
    ShopCoinReward = 1,
}
