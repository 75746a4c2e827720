/*
 * Ties the shared predicate base to state-setting requests, without testing the requested state
 * here.
 */
namespace Kelto.Web.Messages;

public sealed class RequestSetConnectionStateMessagePredicate : MessagePredicateBase<RequestSetConnectionStateMessage>;
