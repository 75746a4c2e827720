/*
 * Ties the generic message predicate to ShuffledFlagAssignedMessage, with no members of its own.
 */
using Kelto;

namespace Product;

public sealed class ShuffledFlagAssignedMessagePredicate : MessagePredicateBase<ShuffledFlagAssignedMessage>;
