/*
 * Closes the generic message predicate over GotUTCTimeMessage, adding no members of its own.
 */
namespace Kelto.Messages;

public sealed class GotUTCTimeMessagePredicate : MessagePredicateBase<GotUTCTimeMessage>;
