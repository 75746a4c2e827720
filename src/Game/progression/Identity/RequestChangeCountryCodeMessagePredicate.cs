/*
 * Message predicate for RequestChangeCountryCodeMessage; it adds no filter on the country code
 * carried.
 */
using Kelto;

namespace Product;

public sealed class RequestChangeCountryCodeMessagePredicate : MessagePredicateBase<RequestChangeCountryCodeMessage>;
