/*
 * Binds the generic predicate to BannerShownMessage, on which BannerView insets the menus.
 */
namespace Kelto.Advertising;

public sealed class BannerShownMessagePredicate : MessagePredicateBase<BannerShownMessage>;
