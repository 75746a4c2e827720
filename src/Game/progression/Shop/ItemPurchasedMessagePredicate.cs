/*
 * Fixes the base predicate's type to the coin purchase message, adding no condition.
 */
using Kelto;

namespace Product;

public sealed class ItemPurchasedMessagePredicate : MessagePredicateBase<ItemPurchasedMessage>;
