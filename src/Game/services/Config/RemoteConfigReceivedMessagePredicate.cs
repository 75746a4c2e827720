/*
 * Closes the generic predicate base over RemoteConfigReceivedMessage; its behaviour is all
 * inherited.
 */
namespace Kelto.Config;

public sealed class RemoteConfigReceivedMessagePredicate : MessagePredicateBase<RemoteConfigReceivedMessage>;
