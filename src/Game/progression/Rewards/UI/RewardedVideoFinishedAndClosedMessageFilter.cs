/*
 * Binds the placement filter to finished-and-closed messages; other message types pass.
 */
using Kelto.Advertising;

namespace Product;

public sealed class RewardedVideoFinishedAndClosedMessageFilter : RewardedVideoMessageFilter<RewardedVideoFinishedAndClosedMessage>;
