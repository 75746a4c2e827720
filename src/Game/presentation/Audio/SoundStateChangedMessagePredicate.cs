/*
 * Ties the generic predicate base to SoundStateChangedMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class SoundStateChangedMessagePredicate : MessagePredicateBase<SoundStateChangedMessage>;
