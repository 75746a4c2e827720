/*
 * Message predicate for RequestChangeUsernameMessage, which is sent before SaveUsername has
 * rejected blank or unchanged names.
 */
using Kelto;

namespace Product;

public sealed class RequestChangeUsernameMessagePredicate : MessagePredicateBase<RequestChangeUsernameMessage>;
