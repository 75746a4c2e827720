/*
 * Ties the generic predicate base to RequestUnpauseMusicMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestUnpauseMusicMessagePredicate : MessagePredicateBase<RequestUnpauseMusicMessage>;
