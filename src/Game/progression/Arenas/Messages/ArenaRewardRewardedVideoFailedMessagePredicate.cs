/*
 * Binds the shared predicate base to the failed-video message, adding no condition.
 */
using Kelto;

namespace Product;

public sealed class ArenaRewardRewardedVideoFailedMessagePredicate : MessagePredicateBase<ArenaRewardRewardedVideoFailedMessage>;
