/*
 * Hands out the shared instance, so repeated calls allocate no message.
 */
using Kelto;

namespace Product;

public sealed class RequestHideShopNotificationMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestHideShopNotificationMessage.Instance;
}
