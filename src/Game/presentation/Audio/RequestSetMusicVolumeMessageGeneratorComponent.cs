/*
 * Builds a new message from the fields' values at each call, so later edits reach only later
 * messages.
 */
namespace Kelto.Audio;

public sealed class RequestSetMusicVolumeMessageGeneratorComponent : MessageGeneratorComponent
{
    public float volume;
    /// <summary>Negative for every track.</summary>
    public int trackIndex;
    public float volumeChangeDuration;

    public override object New() => new RequestSetMusicVolumeMessage(volume, trackIndex, volumeChangeDuration);
}
