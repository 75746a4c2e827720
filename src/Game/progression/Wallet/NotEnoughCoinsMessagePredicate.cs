/*
 * Fixes NotEnoughCoinsMessage as the predicate's message type and adds no logic.
 */
using Kelto;

namespace Product;

public sealed class NotEnoughCoinsMessagePredicate : MessagePredicateBase<NotEnoughCoinsMessage>;
