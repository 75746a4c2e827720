namespace Sprintfield.Engine.Audio;

/// <summary>Hears nothing: where no sound card opens, and headless. The sources' own clocks run on regardless.</summary>
public sealed class NullAudioDevice(string reason) : IAudioDevice
{
    public string Description { get; } = "the null device (" + reason + "): nothing is heard, sources keep their clocks";

    public void Submit(IReadOnlyList<AudioSource> sources, AudioSystem audio)
    {
    }

    public void Release(AudioSource source)
    {
    }
}
