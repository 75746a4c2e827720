namespace Product;

/// <summary>The player tried something the balance does not cover; a UI trigger.</summary>
public sealed class NotEnoughCoinsMessage
{
    public static readonly NotEnoughCoinsMessage Instance = new();

    public override string ToString() => nameof(NotEnoughCoinsMessage);
}
