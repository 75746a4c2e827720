/*
 * Builds a new gift-claiming video request on each call, with the inherited placement.
 */
using Kelto.Advertising;

namespace Product;

public sealed class RequestShowRewardedVideoForClaimMysteryGiftMessageGenerator : RequestShowRewardedVideoMessageGenerator
{
    public override object New() => new RequestShowRewardedVideoForClaimMysteryGiftMessage(placement);
}
