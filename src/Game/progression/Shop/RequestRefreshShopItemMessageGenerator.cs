/*
 * Returns the one shared refresh message, which has no state to vary.
 */
using Kelto;

namespace Product;

public sealed class RequestRefreshShopItemMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestRefreshShopItemMessage.Instance;
}
