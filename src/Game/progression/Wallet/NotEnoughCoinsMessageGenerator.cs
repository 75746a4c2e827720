/*
 * Returns the shared NotEnoughCoinsMessage on every call, which works because it carries no data.
 */
using Kelto;

namespace Product;

public sealed class NotEnoughCoinsMessageGenerator : MessageGeneratorBase
{
    public override object New() => NotEnoughCoinsMessage.Instance;
}
