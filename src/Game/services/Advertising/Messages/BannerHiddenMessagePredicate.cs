/*
 * Binds the generic predicate to BannerHiddenMessage, one of the messages that hide BannerView.
 */
namespace Kelto.Advertising;

public sealed class BannerHiddenMessagePredicate : MessagePredicateBase<BannerHiddenMessage>;
