/*
 * Binds the generic predicate to RewardedVideoFailedMessage, on which RewardedVideoController
 * fails the pending request.
 */
namespace Kelto.Advertising;

public sealed class RewardedVideoFailedMessagePredicate : MessagePredicateBase<RewardedVideoFailedMessage>;
