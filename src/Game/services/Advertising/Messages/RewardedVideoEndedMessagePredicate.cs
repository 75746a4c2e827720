/*
 * Binds the generic predicate to RewardedVideoEndedMessage, which may come before the reward.
 */
namespace Kelto.Advertising;

public sealed class RewardedVideoEndedMessagePredicate : MessagePredicateBase<RewardedVideoEndedMessage>;
