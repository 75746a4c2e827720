/*
 * Message predicate for RequestAssignFlagMessage; it adds no test of the runner or of IsDefault.
 */
using Kelto;

namespace Product;

public sealed class RequestAssignFlagMessagePredicate : MessagePredicateBase<RequestAssignFlagMessage>;
