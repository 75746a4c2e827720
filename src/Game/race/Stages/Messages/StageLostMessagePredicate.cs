/*
 * Makes StageLostMessage the message type of the generic predicate.
 */
using Kelto;

namespace Module.Stages;

public sealed class StageLostMessagePredicate : MessagePredicateBase<StageLostMessage>;
