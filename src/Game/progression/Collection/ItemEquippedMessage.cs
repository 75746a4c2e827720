/*
 * Carries the item just put on; ShopItemModelBase.Equip dispatches it after updating the
 * collection's equipped item.
 */
namespace Modules.Collection;

/// <summary>An item was put on.</summary>
public sealed class ItemEquippedMessage(IItemModel itemModel)
{
    public IItemModel itemModel = itemModel;

    public override string ToString() => nameof(ItemEquippedMessage) + "(" + itemModel.Name + ")";
}
