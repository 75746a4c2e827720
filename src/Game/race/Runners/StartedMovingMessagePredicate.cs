/*
 * Closes the generic message predicate over StartedMovingMessage, adding no members.
 */
using Kelto;

namespace Product;

public sealed class StartedMovingMessagePredicate : MessagePredicateBase<StartedMovingMessage>;
