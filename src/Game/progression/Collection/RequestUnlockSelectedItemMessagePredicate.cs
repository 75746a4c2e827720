/*
 * Closes the generic message predicate over RequestUnlockSelectedItemMessage, adding no logic
 * itself.
 */
using Kelto;

namespace Modules.Collection;

public sealed class RequestUnlockSelectedItemMessagePredicate : MessagePredicateBase<RequestUnlockSelectedItemMessage>;
