/*
 * Ties the generic predicate base to RequestPauseMusicMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestPauseMusicMessagePredicate : MessagePredicateBase<RequestPauseMusicMessage>;
