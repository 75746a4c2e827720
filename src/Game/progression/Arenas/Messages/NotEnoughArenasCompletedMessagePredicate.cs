/*
 * Binds the shared predicate base to the too-early message, whatever its item.
 */
using Kelto;

namespace Product;

public sealed class NotEnoughArenasCompletedMessagePredicate : MessagePredicateBase<NotEnoughArenasCompletedMessage>;
