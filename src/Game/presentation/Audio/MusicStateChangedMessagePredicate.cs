/*
 * Ties the generic predicate base to MusicStateChangedMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class MusicStateChangedMessagePredicate : MessagePredicateBase<MusicStateChangedMessage>;
