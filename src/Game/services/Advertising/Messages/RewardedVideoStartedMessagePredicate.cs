/*
 * Binds the generic predicate to RewardedVideoStartedMessage, from which RewardedVideoController
 * awaits a reward.
 */
namespace Kelto.Advertising;

public sealed class RewardedVideoStartedMessagePredicate : MessagePredicateBase<RewardedVideoStartedMessage>;
