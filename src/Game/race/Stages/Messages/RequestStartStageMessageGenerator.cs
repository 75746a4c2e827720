/*
 * New yields the shared RequestStartStageMessage, which carries no data.
 */
using Kelto;

namespace Module.Stages;

public sealed class RequestStartStageMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestStartStageMessage.Instance;
}
