/*
 * Binds the generic predicate to RequestLoadBannerMessage, adding no check of the edge.
 */
namespace Kelto.Advertising;

public sealed class RequestLoadBannerMessagePredicate : MessagePredicateBase<RequestLoadBannerMessage>;
