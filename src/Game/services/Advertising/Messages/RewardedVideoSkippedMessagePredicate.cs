/*
 * Binds the generic predicate to RewardedVideoSkippedMessage, dispatched just before the request's
 * failure reply.
 */
namespace Kelto.Advertising;

public sealed class RewardedVideoSkippedMessagePredicate : MessagePredicateBase<RewardedVideoSkippedMessage>;
