namespace Product;

/// <summary>The texts a shop item adds to an item's id (0) and name (1).</summary>
public enum ShopItemsStringValuesEnum
{
    Price = 2,
    ArenaName = 3,
}
