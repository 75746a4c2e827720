namespace Product;

/// <summary>Asks the shop to buy an item with coins; sent by the confirmation popup's buy button.</summary>
public sealed class RequestPurchaseItemMessage(IShopItemModel itemModel)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(RequestPurchaseItemMessage) + "(" + ItemModel.Name + ")";
}
