/*
 * Points the generic predicate at RunnerSpawnedMessage, whatever runner it carries.
 */
using Kelto;

namespace Product;

public sealed class RunnerSpawnedMessagePredicate : MessagePredicateBase<RunnerSpawnedMessage>;
