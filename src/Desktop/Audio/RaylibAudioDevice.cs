using Raylib_cs;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Desktop.Audio;

/// <summary>
/// The world's sources heard through raylib's audio device: one voice per source that has played, kept in step once a
/// frame with the mix the engine worked out. raylib's master volume stays at 1, since music must not follow the
/// listener's volume: every voice's volume already counts it in where it applies.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<RaylibVoice> voices = [];
    private readonly Stack<int> freeHandles = new();
    private readonly RaylibClips clips = new();

    private RaylibAudioDevice()
    {
    }

    public string Description => "raylib's audio device";

    /// <summary>raylib's device when it opens, else the null device; only whether the device is ready decides.</summary>
    public static IAudioDevice Open()
    {
        AlsaErrorLines.Drop();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        return new NullAudioDevice("no audio device could be opened here");
    }

    public void Submit(IReadOnlyList<AudioSource> sources, AudioSystem audio)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.DeviceHandle < 0)
            {
                if (!source.IsPlaying && !source.IsPaused) continue;
                source.DeviceHandle = NewHandle();
            }
            voices[source.DeviceHandle].Follow(source, audio.MixOf(source), clips);
        }
        foreach (var voice in voices) voice.Feed();
    }

    public void Release(AudioSource source)
    {
        var handle = source.DeviceHandle;
        if (handle < 0) return;
        voices[handle].Unload();
        freeHandles.Push(handle);
        source.DeviceHandle = -1;
    }

    public void Dispose()
    {
        foreach (var voice in voices) voice.Unload();
        clips.Dispose();
        Raylib.CloseAudioDevice();
    }

    private int NewHandle()
    {
        if (freeHandles.TryPop(out var handle)) return handle;
        voices.Add(new RaylibVoice());
        return voices.Count - 1;
    }
}
