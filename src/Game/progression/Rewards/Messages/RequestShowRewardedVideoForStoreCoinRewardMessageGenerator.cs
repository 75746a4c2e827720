/*
 * Each call builds a new store video request, though its replies are shared instances.
 */
using Kelto.Advertising;

namespace Product;

public sealed class RequestShowRewardedVideoForStoreCoinRewardMessageGenerator : RequestShowRewardedVideoMessageGenerator
{
    public override object New() => new RequestShowRewardedVideoForStoreCoinRewardMessage(placement);
}
