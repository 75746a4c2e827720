/*
 * Fixes the generic predicate's message type to RequestRestartGameMessage, without further logic.
 */
using Kelto;

namespace Module.Stages;

public sealed class RequestRestartGameMessagePredicate : MessagePredicateBase<RequestRestartGameMessage>;
