namespace Product;

/// <summary>The player asked for an arena's reward item before reaching that arena.</summary>
public sealed class NotEnoughArenasCompletedMessage(IShopItemModel itemModel)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(NotEnoughArenasCompletedMessage) + "(" + ItemModel.Name + ")";
}
