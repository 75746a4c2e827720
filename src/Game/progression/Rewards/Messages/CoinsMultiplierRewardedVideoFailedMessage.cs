namespace Product;

/// <summary>The coin multiplier's video failed or was closed early: nothing is paid.</summary>
public sealed class CoinsMultiplierRewardedVideoFailedMessage
{
    public static readonly CoinsMultiplierRewardedVideoFailedMessage Instance = new();
}
