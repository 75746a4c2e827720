namespace Product;

/// <summary>The game's one currency; its name is the currency text of every coin event.</summary>
public enum Currency
{
    Coins = 0,
}
