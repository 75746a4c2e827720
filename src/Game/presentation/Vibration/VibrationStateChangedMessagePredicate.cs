/*
 * Binds the generic predicate base to VibrationStateChangedMessage, adding no members.
 */
namespace Kelto.Vibration;

public sealed class VibrationStateChangedMessagePredicate : MessagePredicateBase<VibrationStateChangedMessage>;
