namespace Product;

/// <summary>Pays the completed arena's reward: its item, or coins when there is none to give.</summary>
public sealed class RequestClaimArenaRewardMessage
{
    public static readonly RequestClaimArenaRewardMessage Instance = new();

    public override string ToString() => nameof(RequestClaimArenaRewardMessage);
}
