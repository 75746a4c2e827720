using Kelto.Advertising;

namespace Product;

/// <summary>
/// Asks the rewarded-video flow for a video toward a shop item at an ad placement; the video's outcome is answered
/// with the replies this request builds: a watched video counts toward the item, a failed one is reported.
/// </summary>
public sealed class RequestShowRewardedVideoForShopItemMessage(string placement, IShopItemModel itemModel) : RequestShowRewardedVideoMessage(placement)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override object GenerateSuccessResponseMessage() => new RvWatchedToUnlockRvItemMessage(ItemModel);

    public override object GenerateFailedResponseMessage() => new ShopItemUnlockRewardFailedMessage();

    public override string ToString() => nameof(RequestShowRewardedVideoForShopItemMessage) + "(" + Placement + ", " + ItemModel.Name + ")";
}
