/*
 * Binds the shared parameterless generator base to the reward claim request.
 */
using Kelto;

namespace Product;

public sealed class RequestClaimArenaRewardMessageGenerator : MessageGeneratorNoParameters<RequestClaimArenaRewardMessage>;
