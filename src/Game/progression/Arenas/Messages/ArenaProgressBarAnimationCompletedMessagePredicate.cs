/*
 * Binds the shared predicate base to the bar-filled message, adding no condition.
 */
using Kelto;

namespace Product;

public sealed class ArenaProgressBarAnimationCompletedMessagePredicate : MessagePredicateBase<ArenaProgressBarAnimationCompletedMessage>;
