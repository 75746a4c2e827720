/*
 * Binds the generic predicate to InterstitialFailedMessage, whatever placement failed, adding no
 * check.
 */
namespace Kelto.Advertising;

public sealed class InterstitialFailedMessagePredicate : MessagePredicateBase<InterstitialFailedMessage>;
