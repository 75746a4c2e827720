/*
 * Binds the generic predicate to RequestShowInterstitialMessage, adding no check of the placement.
 */
namespace Kelto.Advertising;

public sealed class RequestShowInterstitialMessagePredicate : MessagePredicateBase<RequestShowInterstitialMessage>;
