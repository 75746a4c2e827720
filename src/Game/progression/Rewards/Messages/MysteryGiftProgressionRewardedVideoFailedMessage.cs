namespace Product;

/// <summary>The mystery gift's video failed or was closed early: the gift stays as it was.</summary>
public sealed class MysteryGiftProgressionRewardedVideoFailedMessage
{
    public static readonly MysteryGiftProgressionRewardedVideoFailedMessage Instance = new();
}
