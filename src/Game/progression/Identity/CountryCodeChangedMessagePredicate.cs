/*
 * Message predicate for CountryCodeChangedMessage, which PlayerAccountController dispatches only
 * after saving the country.
 */
using Kelto;

namespace Product;

public sealed class CountryCodeChangedMessagePredicate : MessagePredicateBase<CountryCodeChangedMessage>;
