namespace Product;

/// <summary>The video for the arena's reward failed; a UI trigger.</summary>
public sealed class ArenaRewardRewardedVideoFailedMessage
{
    public static readonly ArenaRewardRewardedVideoFailedMessage Instance = new();

    public override string ToString() => nameof(ArenaRewardRewardedVideoFailedMessage);
}
