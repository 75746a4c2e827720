namespace Product;

/// <summary>Asks the wallet to add coins without saving or reporting them; sent from editor-wired generators.</summary>
public sealed class RequestEarnCoinsMessage(int coins)
{
    public int Coins { get; } = coins;

    public override string ToString() => nameof(RequestEarnCoinsMessage);
}
