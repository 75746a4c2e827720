using Raylib_cs;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Desktop.Audio;

/// <summary>
/// Each clip loaded once for raylib: as a sound whose samples the voices' aliases share, and as pinned WAV bytes for
/// the music streams. Both stay until the device closes.
/// </summary>
internal sealed unsafe class RaylibClips : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, byte[]> waves = new(ReferenceEqualityComparer.Instance);

    public Sound Sound(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib reads this as the count of frames (one sample per channel), whatever the binding calls it.
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // raylib converts the samples into a buffer of its own here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds.Add(clip, sound);
        return sound;
    }

    public byte[] WaveBytes(AudioClip clip)
    {
        if (!waves.TryGetValue(clip, out var bytes))
        {
            bytes = WaveFile.Encode(clip);
            waves.Add(clip, bytes);
        }
        return bytes;
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        waves.Clear();
    }
}
