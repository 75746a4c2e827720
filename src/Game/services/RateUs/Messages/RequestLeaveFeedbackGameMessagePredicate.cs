/*
 * Binds the inherited predicate to RequestLeaveFeedbackGameMessage, the request FeedbackController
 * answers with a mail.
 */
namespace Kelto.RateUs.Messages;

public sealed class RequestLeaveFeedbackGameMessagePredicate : MessagePredicateBase<RequestLeaveFeedbackGameMessage>;
