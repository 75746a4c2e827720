/*
 * Hands out the shared CountryCodeChangedMessage instance, so repeated calls create no new
 * messages.
 */
using Kelto;

namespace Product;

public sealed class CountryCodeChangedMessageGenerator : MessageGeneratorBase
{
    public override object New() => CountryCodeChangedMessage.Instance;
}
