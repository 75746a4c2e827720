using Modules.Collection;

namespace Product;

/// <summary>The mystery gift gave an item, now owned and worn.</summary>
public sealed class MysteryGiftClaimedMessage(IItemModel mysteryGift)
{
    public IItemModel MysteryGift { get; } = mysteryGift;
}
