using Modules.Collection;

namespace Product;

/// <summary>An item the shop sells: its coin price, its arena, and its rewarded-video unlock with the videos watched toward it.</summary>
public interface IShopItemModel : IItemModel
{
    int CoinsPrice { get; }
    int ArenaIndex { get; }
    bool IsRvItem { get; }
    int ItemRvsWatched { get; }
    int TotalRvs { get; }
    void IncreaseRvsCount();
}
