/*
 * Points the generic predicate at AllRunnersSpawnedMessage by type argument only.
 */
using Kelto;

namespace Product;

public sealed class AllRunnersSpawnedMessagePredicate : MessagePredicateBase<AllRunnersSpawnedMessage>;
