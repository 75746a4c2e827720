namespace Product;

/// <summary>Asks to make the country the player's.</summary>
public sealed class RequestChangeCountryCodeMessage(string? countryCode)
{
    public string? CountryCode { get; } = countryCode;

    public override string ToString() => "RequestChangeCountryCodeMessage(" + CountryCode + ")";
}
