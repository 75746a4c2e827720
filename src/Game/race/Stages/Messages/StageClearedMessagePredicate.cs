/*
 * Supplies StageClearedMessage as the type argument of the generic predicate.
 */
using Kelto;

namespace Module.Stages;

public sealed class StageClearedMessagePredicate : MessagePredicateBase<StageClearedMessage>;
