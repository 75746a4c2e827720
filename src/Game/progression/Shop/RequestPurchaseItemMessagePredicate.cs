/*
 * Ties the base predicate to purchase requests, whichever item they carry.
 */
using Kelto;

namespace Product;

public sealed class RequestPurchaseItemMessagePredicate : MessagePredicateBase<RequestPurchaseItemMessage>;
