/*
 * Returns the shared toggle request on each call, allocating nothing.
 */
namespace Kelto.Vibration;

public sealed class RequestToggleVibrationsMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestToggleVibrationsMessage.Instance;
}
