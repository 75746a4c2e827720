using Modules.Collection;

namespace Product;

/// <summary>An item the shop sells, so far only its coin price.</summary>
public interface IShopItemModel : IItemModel
{
    int CoinsPrice { get; }
}
