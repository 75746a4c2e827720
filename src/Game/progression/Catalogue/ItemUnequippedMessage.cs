/*
 * Carries the item taken off, set once at construction, and names it when printed.
 */
using Modules.Collection;

namespace Product;

/// <summary>An item was taken off.</summary>
public sealed class ItemUnequippedMessage(IItemModel itemModel)
{
    public IItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(ItemUnequippedMessage) + "(" + ItemModel.Name + ")";
}
