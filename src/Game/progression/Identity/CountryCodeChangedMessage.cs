namespace Product;

/// <summary>The player's saved country changed.</summary>
public sealed class CountryCodeChangedMessage
{
    public static readonly CountryCodeChangedMessage Instance = new();

    public override string ToString() => nameof(CountryCodeChangedMessage);
}
