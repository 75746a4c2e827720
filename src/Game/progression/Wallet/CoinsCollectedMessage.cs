namespace Product;

/// <summary>The balance went up; UI views refresh on it.</summary>
public sealed class CoinsCollectedMessage
{
    public static readonly CoinsCollectedMessage Instance = new();

    public override string ToString() => nameof(CoinsCollectedMessage);
}
