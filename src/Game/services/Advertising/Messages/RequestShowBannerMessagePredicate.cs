/*
 * Binds the generic predicate to RequestShowBannerMessage, which BannerView dispatches when shown.
 */
namespace Kelto.Advertising;

public sealed class RequestShowBannerMessagePredicate : MessagePredicateBase<RequestShowBannerMessage>;
