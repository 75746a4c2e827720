/*
 * Selects the popup's item message by type argument; the base does the matching.
 */
using Kelto;

namespace Product;

public sealed class RequestSetShopConfirmationPopupItemMessagePredicate : MessagePredicateBase<RequestSetShopConfirmationPopupItemMessage>;
