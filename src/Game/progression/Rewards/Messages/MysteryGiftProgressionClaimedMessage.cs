namespace Product;

/// <summary>A video filled the mystery gift a step.</summary>
public sealed class MysteryGiftProgressionClaimedMessage
{
    public static readonly MysteryGiftProgressionClaimedMessage Instance = new();
}
