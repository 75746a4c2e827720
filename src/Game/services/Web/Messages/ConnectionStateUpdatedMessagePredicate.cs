/*
 * Ties the shared predicate base to connection state changes, adding no members of its own.
 */
namespace Kelto.Web.Messages;

public sealed class ConnectionStateUpdatedMessagePredicate : MessagePredicateBase<ConnectionStateUpdatedMessage>;
