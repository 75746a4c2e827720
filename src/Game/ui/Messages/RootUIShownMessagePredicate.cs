/*
 * Ties the inherited predicate to the finished show, not to the start of the move-in.
 */
namespace Kelto.UI.Messages;

public sealed class RootUIShownMessagePredicate : MessagePredicateBase<RootUIShownMessage>;
