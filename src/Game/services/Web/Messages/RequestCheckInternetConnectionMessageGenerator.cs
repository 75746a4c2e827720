/*
 * Hands out the one shared probe request, so generating it allocates nothing.
 */
namespace Kelto.Web.Messages;

public sealed class RequestCheckInternetConnectionMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestCheckInternetConnectionMessage.Instance;
}
