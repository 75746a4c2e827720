/*
 * Ties the inherited predicate to requests that name a popup; adds no logic here.
 */
namespace Kelto.UI.Messages;

public sealed class RequestHidePopupMessagePredicate : MessagePredicateBase<RequestHidePopupMessage>;
