namespace Product;

/// <summary>
/// Asks for a rewarded video toward a shop item at an ad placement; the video's outcome is answered with the replies
/// this request builds: a watched video counts toward the item, a failed one is reported.
/// </summary>
public sealed class RequestShowRewardedVideoForShopItemMessage(string placement, IShopItemModel itemModel)
{
    public string Placement { get; } = placement;

    public IShopItemModel ItemModel { get; } = itemModel;

    public object GenerateSuccessResponseMessage() => new RvWatchedToUnlockRvItemMessage(ItemModel);

    public object GenerateFailedResponseMessage() => new ShopItemUnlockRewardFailedMessage();

    public override string ToString() => nameof(RequestShowRewardedVideoForShopItemMessage) + "(" + Placement + ", " + ItemModel.Name + ")";
}
