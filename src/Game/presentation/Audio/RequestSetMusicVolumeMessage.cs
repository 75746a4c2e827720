using System.Globalization;

namespace Kelto.Audio;

/// <summary>Fades one music track, or every track when the index is negative, to a volume.</summary>
public sealed class RequestSetMusicVolumeMessage
{
    public RequestSetMusicVolumeMessage(float volume, int trackIndex, float volumeChangeDuration)
    {
        Volume = volume;
        TrackIndex = trackIndex;
        VolumeChangeDuration = volumeChangeDuration;
    }

    public float Volume { get; }
    public int TrackIndex { get; }
    public float VolumeChangeDuration { get; }
    public bool ShouldSetForAllTracks => TrackIndex < 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "RequestSetMusicVolumeMessage(volume {0}, track {1}, {2} s)", Volume, TrackIndex, VolumeChangeDuration);
}
