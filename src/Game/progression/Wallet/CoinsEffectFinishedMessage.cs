namespace Product;

/// <summary>A coin animation ended; a UI trigger.</summary>
public sealed class CoinsEffectFinishedMessage
{
    public static readonly CoinsEffectFinishedMessage Instance = new();

    public override string ToString() => nameof(CoinsEffectFinishedMessage);
}
