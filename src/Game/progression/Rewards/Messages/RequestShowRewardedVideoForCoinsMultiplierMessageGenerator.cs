/*
 * Reads the inherited placement when called, and builds a new coin-multiplier video request.
 */
using Kelto.Advertising;

namespace Product;

public sealed class RequestShowRewardedVideoForCoinsMultiplierMessageGenerator : RequestShowRewardedVideoMessageGenerator
{
    public override object New() => new RequestShowRewardedVideoForCoinsMultiplierMessage(placement);
}
