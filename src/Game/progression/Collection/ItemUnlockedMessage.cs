namespace Modules.Collection;

/// <summary>An item was unlocked; editor-wired, with no handler in code.</summary>
public sealed class ItemUnlockedMessage(IItemModel itemModel)
{
    public IItemModel itemModel = itemModel;

    public override string ToString() => nameof(ItemUnlockedMessage) + "(" + itemModel.Name + ")";
}
