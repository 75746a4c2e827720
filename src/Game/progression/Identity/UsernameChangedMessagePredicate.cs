/*
 * Message predicate for UsernameChangedMessage, which PlayerAccountController dispatches after
 * setting the name but before saving.
 */
using Kelto;

namespace Product;

public sealed class UsernameChangedMessagePredicate : MessagePredicateBase<UsernameChangedMessage>;
