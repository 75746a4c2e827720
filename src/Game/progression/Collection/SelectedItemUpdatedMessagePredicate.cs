/*
 * Closes the generic message predicate over SelectedItemUpdatedMessage, adding no logic itself.
 */
using Kelto;

namespace Modules.Collection;

public sealed class SelectedItemUpdatedMessagePredicate : MessagePredicateBase<SelectedItemUpdatedMessage>;
