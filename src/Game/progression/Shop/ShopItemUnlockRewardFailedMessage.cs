namespace Product;

/// <summary>The rewarded video for a shop item failed; nothing counts toward the item.</summary>
public sealed class ShopItemUnlockRewardFailedMessage
{
    public static readonly ShopItemUnlockRewardFailedMessage Instance = new();

    public override string ToString() => nameof(ShopItemUnlockRewardFailedMessage);
}
