/*
 * Binds the message predicate base to RequestToggleNoAdsMessage and adds no members.
 */
using Kelto;

namespace Product;

public sealed class RequestToggleNoAdsMessagePredicate : MessagePredicateBase<RequestToggleNoAdsMessage>;
