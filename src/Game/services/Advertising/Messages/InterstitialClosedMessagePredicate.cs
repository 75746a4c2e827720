/*
 * Binds the generic predicate to InterstitialClosedMessage, adding no check of the placement.
 */
namespace Kelto.Advertising;

public sealed class InterstitialClosedMessagePredicate : MessagePredicateBase<InterstitialClosedMessage>;
