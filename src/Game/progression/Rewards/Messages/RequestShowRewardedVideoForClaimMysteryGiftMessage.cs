using Kelto.Advertising;

namespace Product;

/// <summary>Asks for the rewarded video that opens the full mystery gift.</summary>
public sealed class RequestShowRewardedVideoForClaimMysteryGiftMessage(string placement) : RequestShowRewardedVideoMessage(placement)
{
    public override object GenerateSuccessResponseMessage() => new RequestClaimMysteryGiftMessage();

    public override object GenerateFailedResponseMessage() => new ClaimMysteryGiftRewardedVideoFailedMessage();
}
