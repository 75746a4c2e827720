/*
 * Returns the one shared RequestRestartGameMessage on each call to New.
 */
using Kelto;

namespace Module.Stages;

public sealed class RequestRestartGameMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestRestartGameMessage.Instance;
}
