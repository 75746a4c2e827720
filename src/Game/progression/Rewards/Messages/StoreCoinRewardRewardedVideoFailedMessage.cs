namespace Product;

/// <summary>The store's video failed or was closed early: nothing is paid.</summary>
public sealed class StoreCoinRewardRewardedVideoFailedMessage
{
    public static readonly StoreCoinRewardRewardedVideoFailedMessage Instance = new();
}
