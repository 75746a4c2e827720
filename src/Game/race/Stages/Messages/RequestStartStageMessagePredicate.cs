/*
 * Ties the generic predicate to RequestStartStageMessage through its type argument alone.
 */
using Kelto;

namespace Module.Stages;

public sealed class RequestStartStageMessagePredicate : MessagePredicateBase<RequestStartStageMessage>;
