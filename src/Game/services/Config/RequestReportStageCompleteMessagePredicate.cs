/*
 * Binds the inherited predicate to RequestReportStageCompleteMessage, adding no condition on its
 * two flags.
 */
namespace Kelto.Config;

public sealed class RequestReportStageCompleteMessagePredicate : MessagePredicateBase<RequestReportStageCompleteMessage>;
