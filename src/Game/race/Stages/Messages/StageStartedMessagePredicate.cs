/*
 * Selects StageStartedMessage as the generic predicate's message type.
 */
using Kelto;

namespace Module.Stages;

public sealed class StageStartedMessagePredicate : MessagePredicateBase<StageStartedMessage>;
