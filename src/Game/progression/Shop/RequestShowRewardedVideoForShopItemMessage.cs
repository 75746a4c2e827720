using Kelto.Advertising;

namespace Product;

/// <summary>
/// Asks for a rewarded video toward a shop item at an ad placement; a watched video counts toward the item, a failed
/// one is reported.
/// </summary>
public sealed class RequestShowRewardedVideoForShopItemMessage(string placement, IShopItemModel itemModel) : RequestShowRewardedVideoMessage(placement)
{
    public IShopItemModel ItemModel { get; } = itemModel;

    public override object GenerateSuccessResponseMessage() => new RvWatchedToUnlockRvItemMessage(ItemModel);

    public override object GenerateFailedResponseMessage() => new ShopItemUnlockRewardFailedMessage();

    public override string ToString() => nameof(RequestShowRewardedVideoForShopItemMessage) + "(" + Placement + ", " + ItemModel.Name + ")";
}
