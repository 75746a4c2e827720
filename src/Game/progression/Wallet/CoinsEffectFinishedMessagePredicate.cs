/*
 * Binds the generic predicate base to CoinsEffectFinishedMessage; all behaviour is inherited.
 */
using Kelto;

namespace Product;

public sealed class CoinsEffectFinishedMessagePredicate : MessagePredicateBase<CoinsEffectFinishedMessage>;
