namespace Product;

/// <summary>Puts an item on the confirmation popup and on the preview runner; sent by an item cell.</summary>
public sealed class RequestSetShopConfirmationPopupItemMessage(IShopItemModel itemModel)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(RequestSetShopConfirmationPopupItemMessage) + "(" + ItemModel.Name + ")";
}
