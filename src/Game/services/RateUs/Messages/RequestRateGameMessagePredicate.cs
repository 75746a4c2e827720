/*
 * Binds the inherited predicate to RequestRateGameMessage, which FeedbackController answers by
 * opening the store page.
 */
namespace Kelto.RateUs.Messages;

public sealed class RequestRateGameMessagePredicate : MessagePredicateBase<RequestRateGameMessage>;
