/*
 * Binds the shared message predicate base to the podium request, adding no members.
 */
using Kelto;

namespace Product;

public sealed class RequestAddRunnerToLeaderboardMessagePredicate : MessagePredicateBase<RequestAddRunnerToLeaderboardMessage>;
