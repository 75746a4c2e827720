/*
 * Binds the placement filter to watched-video messages, compared by exact placement string.
 */
using Kelto.Advertising;

namespace Product;

public sealed class WatchedRewardedVideoMessageFilter : RewardedVideoMessageFilter<WatchedRewardedVideoMessage>;
