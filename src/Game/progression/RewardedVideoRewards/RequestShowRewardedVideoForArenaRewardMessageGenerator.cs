/*
 * Makes a new arena reward video request on each call, passing on the inherited placement.
 */
using Kelto.Advertising;

namespace Product;

public sealed class RequestShowRewardedVideoForArenaRewardMessageGenerator : RequestShowRewardedVideoMessageGenerator
{
    public override object New() => new RequestShowRewardedVideoForArenaRewardMessage(placement);
}
