namespace Kelto.Audio;

/// <summary>Music request settings; a negative <c>musicIndex</c> plays and fades nothing.</summary>
[Serializable]
public sealed class PlayMusicConfig
{
    public int musicIndex = -1;
    public int trackIndex;
    /// <summary>A track faded to silence at the same time; negative for none.</summary>
    public int fadeOutTrackIndex = -1;
    /// <summary>Real seconds of both fades; 0 or less changes the volume at once.</summary>
    public float volumeChangeDuration;
}
