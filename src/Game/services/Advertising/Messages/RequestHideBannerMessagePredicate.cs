/*
 * Binds the generic predicate to RequestHideBannerMessage, which also hides BannerView.
 */
namespace Kelto.Advertising;

public sealed class RequestHideBannerMessagePredicate : MessagePredicateBase<RequestHideBannerMessage>;
