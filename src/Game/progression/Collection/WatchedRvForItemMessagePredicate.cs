/*
 * Binds the generic message predicate to WatchedRvForItemMessage and adds no condition of its own.
 */
using Kelto;

namespace Modules.Collection;

public sealed class WatchedRvForItemMessagePredicate : MessagePredicateBase<WatchedRvForItemMessage>;
