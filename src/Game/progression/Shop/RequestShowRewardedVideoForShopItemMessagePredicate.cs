using Kelto;

namespace Product;

public sealed class RequestShowRewardedVideoForShopItemMessagePredicate : MessagePredicateBase<RequestShowRewardedVideoForShopItemMessage>;
