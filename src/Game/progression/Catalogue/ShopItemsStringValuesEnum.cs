namespace Product;

/// <summary>The string indexes a shop item adds to those of an item.</summary>
public enum ShopItemsStringValuesEnum
{
    Price = 2,
    ArenaName = 3,
    RvsWatched = 4,
    RvsCount = 5,
}
