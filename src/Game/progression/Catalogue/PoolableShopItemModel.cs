using Modules.Collection.UI;

namespace Product;

/// <summary>A shop cell: the shop terms of the item it holds, or of its default item before it holds one.</summary>
public sealed class PoolableShopItemModel : PoolableItemModel, IShopItemModel
{
    private IShopItemModel Item => (IShopItemModel)(ItemModel ?? defaultItemModel!);

    public int CoinsPrice => Item.CoinsPrice;
    public int ArenaIndex => Item.ArenaIndex;
    public bool IsRvItem => Item.IsRvItem;
    public int ItemRvsWatched => Item.ItemRvsWatched;
    public int TotalRvs => Item.TotalRvs;

    public void IncreaseRvsCount() => Item.IncreaseRvsCount();
}
