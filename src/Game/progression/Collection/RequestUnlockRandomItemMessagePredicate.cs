/*
 * Closes the generic message predicate over RequestUnlockRandomItemMessage, adding no logic
 * itself.
 */
using Kelto;

namespace Modules.Collection;

public sealed class RequestUnlockRandomItemMessagePredicate : MessagePredicateBase<RequestUnlockRandomItemMessage>;
