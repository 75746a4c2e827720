/*
 * Binds the generic predicate to WatchedRewardedVideoMessage, counted even with no request
 * pending.
 */
namespace Kelto.Advertising;

public sealed class WatchedRewardedVideoMessagePredicate : MessagePredicateBase<WatchedRewardedVideoMessage>;
