/*
 * Binds the shared predicate base to the coins-paid message, adding no condition.
 */
using Kelto;

namespace Product;

public sealed class ArenaCompletedCoinsRewardedMessagePredicate : MessagePredicateBase<ArenaCompletedCoinsRewardedMessage>;
