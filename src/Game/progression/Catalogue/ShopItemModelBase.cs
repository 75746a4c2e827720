using Kelto;

namespace Product;

/// <summary>A cosmetic item of the shop, so far only what the race reads to dress a runner and its coin price.</summary>
public abstract class ShopItemModelBase : ScriptableModel, IShopItemModel
{
    /// <summary>0 means nothing, so item ids start at 1.</summary>
    public int id;
    public string itemName = "";
    public int coinsPrice;

    public int Id => id;
    public string Name => itemName;
    public int CoinsPrice => coinsPrice;
}
