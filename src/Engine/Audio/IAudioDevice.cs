namespace Sprintfield.Engine.Audio;

/// <summary>
/// What makes the world's sources heard: the host's sound card, or nothing at all. Once a frame it is handed every
/// enabled source with its mix already worked out; it keeps its own voices in step with them.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Says in words which device this is, for the log.</summary>
    string Description { get; }

    /// <summary>Brings the device's voices in line with the sources, after the frame's callbacks.</summary>
    void Submit(IReadOnlyList<AudioSource> sources, AudioSystem audio);

    /// <summary>The source was disabled or destroyed: its voice ends.</summary>
    void Release(AudioSource source);
}
