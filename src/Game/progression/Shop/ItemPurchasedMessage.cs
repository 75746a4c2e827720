namespace Product;

/// <summary>An item was bought with coins; a UI trigger.</summary>
public sealed class ItemPurchasedMessage(IShopItemModel itemModel)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(ItemPurchasedMessage) + "(" + ItemModel.Name + ")";
}
