namespace Product;

/// <summary>The mystery gift paid coins, having no hat or skin left to give.</summary>
public sealed class MysteryGiftCoinRewardClaimedMessage(int coinsAmount)
{
    public int CoinsAmount { get; } = coinsAmount;
}
