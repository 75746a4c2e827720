namespace Sprintfield.Engine.Audio;

/// <summary>
/// A sound held in memory as 32-bit float samples, interleaved by channel. Clips are shared assets: many sources may
/// play one clip, and nothing changes it once made.
/// </summary>
public sealed class AudioClip
{
    /// <exception cref="ArgumentException">The sample rate or channel count is not positive, or the samples do not fill whole frames.</exception>
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentException($"Clip '{name}': the sample rate must be positive, not {sampleRate}.", nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentException($"Clip '{name}': mono or stereo only, not {channels} channels.", nameof(channels));
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The samples, interleaved; read-only by agreement.</summary>
    public float[] Samples { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
