/*
 * Ties the generic predicate base to RequestMuteSoundMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestMuteSoundMessagePredicate : MessagePredicateBase<RequestMuteSoundMessage>;
