/*
 * Each call builds a separate request for the gift-filling video, at the placement inherited here.
 */
using Kelto.Advertising;

namespace Product;

public sealed class RequestShowRewardedVideoForMysteryGiftProgressionMessageGenerator : RequestShowRewardedVideoMessageGenerator
{
    public override object New() => new RequestShowRewardedVideoForMysteryGiftProgressionMessage(placement);
}
