namespace Product;

/// <summary>The completed arena's reward was paid in coins; a UI trigger.</summary>
public sealed class ArenaCompletedCoinsRewardedMessage
{
    public static readonly ArenaCompletedCoinsRewardedMessage Instance = new();

    public override string ToString() => nameof(ArenaCompletedCoinsRewardedMessage);
}
