namespace Product;

/// <summary>A rewarded video for a shop item was watched: one more toward its unlock.</summary>
public sealed class RvWatchedToUnlockRvItemMessage(IShopItemModel itemModel)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override string ToString() => nameof(RvWatchedToUnlockRvItemMessage) + "(" + ItemModel.Name + ")";
}
