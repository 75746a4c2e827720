using Kelto.Advertising;

namespace Product;

/// <summary>Asks for a rewarded video that multiplies the coins of the race just won.</summary>
public sealed class RequestShowRewardedVideoForCoinsMultiplierMessage(string placement) : RequestShowRewardedVideoMessage(placement)
{
    public override object GenerateSuccessResponseMessage() => new RequestRewardCoinsMultiplierMessage();

    public override object GenerateFailedResponseMessage() => new CoinsMultiplierRewardedVideoFailedMessage();
}
