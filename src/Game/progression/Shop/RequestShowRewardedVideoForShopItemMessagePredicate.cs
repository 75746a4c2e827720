using Kelto.Advertising;

namespace Product;

/// <summary>Names the shop item's video request, for the rewarded-video flow's list.</summary>
public sealed class RequestShowRewardedVideoForShopItemMessagePredicate : RequestShowRewardedVideoMessagePredicate<RequestShowRewardedVideoForShopItemMessage>;
