/*
 * Ties the inherited predicate logic to CoinsCollectedMessage, adding none of its own.
 */
using Kelto;

namespace Product;

public sealed class CoinsCollectedMessagePredicate : MessagePredicateBase<CoinsCollectedMessage>;
