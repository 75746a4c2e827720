/*
 * Closes the generic message predicate over SelectedCatalogueUpdatedMessage, adding no logic
 * itself.
 */
using Kelto;

namespace Modules.Collection;

public sealed class SelectedCatalogueUpdatedMessagePredicate : MessagePredicateBase<SelectedCatalogueUpdatedMessage>;
