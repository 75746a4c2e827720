/*
 * Hands out the shared RequestGodModeMessage instance, so New allocates nothing.
 */
using Kelto;

namespace Module.Stages;

public sealed class RequestGodModeMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestGodModeMessage.Instance;
}
