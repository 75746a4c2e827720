/*
 * Names RaceStartedMessage as the message type of the generic predicate.
 */
using Kelto;

namespace Module.Stages;

public sealed class RaceStartedMessagePredicate : MessagePredicateBase<RaceStartedMessage>;
