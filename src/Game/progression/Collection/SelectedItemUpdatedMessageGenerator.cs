/*
 * Hands out the shared SelectedItemUpdatedMessage instance, which carries no data.
 */
using Kelto;

namespace Modules.Collection;

public sealed class SelectedItemUpdatedMessageGenerator : MessageGeneratorBase
{
    public override object New() => SelectedItemUpdatedMessage.Instance;
}
