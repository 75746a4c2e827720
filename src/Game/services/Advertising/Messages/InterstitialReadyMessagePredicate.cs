/*
 * Binds the generic predicate to InterstitialReadyMessage, which also makes
 * DrawIfCanShowInterstitial decide again.
 */
namespace Kelto.Advertising;

public sealed class InterstitialReadyMessagePredicate : MessagePredicateBase<InterstitialReadyMessage>;
