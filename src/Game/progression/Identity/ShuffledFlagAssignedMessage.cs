namespace Product;

/// <summary>A rival's flag came from the shuffled countries. Nothing in the game sends or handles it; scenes may wire it.</summary>
public sealed class ShuffledFlagAssignedMessage
{
    public static readonly ShuffledFlagAssignedMessage Instance = new();

    public override string ToString() => nameof(ShuffledFlagAssignedMessage);
}
