/*
 * Carries values fixed at construction, so changing a config afterwards leaves a message already
 * built from it as it was.
 */
using System.Globalization;

namespace Kelto.Audio;

/// <summary>Plays music by index on a track, fading in over the duration.</summary>
public sealed class RequestPlayMusicMessage
{
    public RequestPlayMusicMessage(int musicClipIndex, int trackIndex, float volumeChangeDuration)
    {
        MusicClipIndex = musicClipIndex;
        TrackIndex = trackIndex;
        VolumeChangeDuration = volumeChangeDuration;
    }

    /// <summary>
    /// Leaves out the config's fadeOutTrackIndex, so this message alone does not tell its receiver
    /// which track to silence.
    /// </summary>
    public RequestPlayMusicMessage(PlayMusicConfig config)
        : this(config.musicIndex, config.trackIndex, config.volumeChangeDuration)
    {
    }

    public int MusicClipIndex { get; }
    public int TrackIndex { get; }
    public float VolumeChangeDuration { get; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "RequestPlayMusicMessage(music {0}, track {1}, {2} s)", MusicClipIndex, TrackIndex, VolumeChangeDuration);
}
