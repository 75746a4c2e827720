/*
 * Hands out the shared RequestToggleMusicMessage, which has no data to vary between calls.
 */
namespace Kelto.Audio;

public sealed class RequestToggleMusicMessageGenerator : MessageGeneratorBase
{
    public override object New() => RequestToggleMusicMessage.Instance;
}
