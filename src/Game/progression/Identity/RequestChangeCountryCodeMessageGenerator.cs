/*
 * Builds a new request per call from the configured code, which PlayerAccountController stores
 * without checking it.
 */
using Kelto;

namespace Product;

/// <summary>Asks for a fixed country.</summary>
public sealed class RequestChangeCountryCodeMessageGenerator : MessageGeneratorBase
{
    /// <summary>
    /// Left empty, it is stored as the player's country, and FlagsModel then shows the default
    /// country's flag.
    /// </summary>
    public string countryCode = "";

    public override object New() => new RequestChangeCountryCodeMessage(countryCode);
}
