using Kelto.Advertising;

namespace Product;

/// <summary>Asks for the store's rewarded video, which pays its coins.</summary>
public sealed class RequestShowRewardedVideoForStoreCoinRewardMessage(string placement) : RequestShowRewardedVideoMessage(placement)
{
    public override object GenerateSuccessResponseMessage() => RequestRewardStoreCoinRewardMessage.Instance;

    public override object GenerateFailedResponseMessage() => StoreCoinRewardRewardedVideoFailedMessage.Instance;
}
