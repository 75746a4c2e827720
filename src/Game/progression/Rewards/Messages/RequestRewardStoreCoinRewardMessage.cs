namespace Product;

/// <summary>The store's video rewarded: pay its coins.</summary>
public sealed class RequestRewardStoreCoinRewardMessage
{
    public static readonly RequestRewardStoreCoinRewardMessage Instance = new();
}
