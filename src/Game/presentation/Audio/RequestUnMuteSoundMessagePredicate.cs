/*
 * Ties the generic predicate base to RequestUnMuteSoundMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestUnMuteSoundMessagePredicate : MessagePredicateBase<RequestUnMuteSoundMessage>;
