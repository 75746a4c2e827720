/*
 * Carries the item put on, set once at construction, and names it when printed.
 */
using Modules.Collection;

namespace Product;

/// <summary>An item was put on.</summary>
public sealed class ItemEquippedMessage(IItemModel itemModel)
{
    public IItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(ItemEquippedMessage) + "(" + ItemModel.Name + ")";
}
