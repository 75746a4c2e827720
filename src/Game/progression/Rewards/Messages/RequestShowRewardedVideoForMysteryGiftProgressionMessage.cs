using Kelto.Advertising;

namespace Product;

/// <summary>Asks for a rewarded video that fills the mystery gift a step.</summary>
public sealed class RequestShowRewardedVideoForMysteryGiftProgressionMessage(string placement) : RequestShowRewardedVideoMessage(placement)
{
    public override object GenerateSuccessResponseMessage() => new RequestRewardMysteryGiftProgressionMessage();

    public override object GenerateFailedResponseMessage() => new MysteryGiftProgressionRewardedVideoFailedMessage();
}
