/*
 * Ties the base predicate to the badge-hiding message; all matching logic is inherited.
 */
using Kelto;

namespace Product;

public sealed class RequestHideShopNotificationMessagePredicate : MessagePredicateBase<RequestHideShopNotificationMessage>;
