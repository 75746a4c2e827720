/*
 * Hands out the shared RequestToggleSoundMessage, which has no data to vary between calls.
 */
namespace Kelto.Audio;

public sealed class RequestToggleSoundMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestToggleSoundMessage.Instance;
}
