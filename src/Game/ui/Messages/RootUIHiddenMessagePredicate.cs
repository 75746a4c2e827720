/*
 * Ties the inherited predicate to the finished hide, not to the start of the move-out.
 */
namespace Kelto.UI.Messages;

public sealed class RootUIHiddenMessagePredicate : MessagePredicateBase<RootUIHiddenMessage>;
