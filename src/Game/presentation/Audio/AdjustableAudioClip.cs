using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>One entry of the music list; one without a clip plays nothing.</summary>
[Serializable]
public sealed class AdjustableAudioClip
{
    /// <summary>Multiplied by the master music volume.</summary>
    public float volume = 1;
    public float stereoPan;
    public AudioClip? clip;
}
