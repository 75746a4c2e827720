namespace Product;

/// <summary>The claiming video failed or was closed early: the gift stays full.</summary>
public sealed class ClaimMysteryGiftRewardedVideoFailedMessage
{
    public static readonly ClaimMysteryGiftRewardedVideoFailedMessage Instance = new();
}
