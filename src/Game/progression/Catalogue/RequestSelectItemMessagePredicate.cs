/*
 * Closes the generic message predicate over RequestSelectItemMessage, adding no logic itself.
 */
using Kelto;
using Modules.Collection;

namespace Product;

public sealed class RequestSelectItemMessagePredicate : MessagePredicateBase<RequestSelectItemMessage>;
