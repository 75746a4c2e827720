using System.Runtime.CompilerServices;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Content;

/// <summary>
/// The game's own synthesiser: tones and noise bursts mixed into a buffer of mono samples, each sample worked out by
/// running products rather than a power or exponent per sample, so every sound and loop of the game is made at start-up
/// in a few milliseconds. Noise comes from a seeded generator, so the same build always makes the same sounds. A loop's
/// buffer wraps: a note ringing past the end goes on at the start, so the loop joins without a seam.
/// </summary>
internal sealed class SoundSynth(int seed)
{
    public const int SampleRate = 32000;
    private const float TwoPi = MathF.PI * 2;

    private readonly GlobalRandom random = new(seed);

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds the note; with <paramref name="wrap"/> what passes the end of the buffer continues at its start.</summary>
    // Run once at start-up: compiled optimised at once, not first as the quick unoptimised tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, in Note note, bool wrap = false)
    {
        var start = Samples(note.Start);
        var count = Samples(note.Duration);
        var attack = Math.Max(1, Samples(note.Attack));
        var release = Math.Max(1, Samples(note.Release));
        var decayPerSample = note.HalfLife > 0 ? MathF.Pow(0.5f, 1f / (note.HalfLife * SampleRate)) : 1f;
        var glidePerSample = MathF.Pow(note.To / note.From, 1f / Math.Max(1, count));
        var frequency = note.From;
        var phase = 0f;
        var decay = note.Volume;
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            var shape = i < attack ? (float)i / attack : 1f;
            var left = count - i;
            if (left < release) shape *= (float)left / release;
            buffer[index] += Oscillate(note.Shape, phase) * decay * shape;
            phase += frequency / SampleRate;
            if (phase >= 1) phase -= 1;
            frequency *= glidePerSample;
            decay *= decayPerSample;
        }
    }

    /// <summary>
    /// A burst of noise, halving every <paramref name="halfLife"/> seconds; <paramref name="brightness"/> from 0 (a dull
    /// rumble) to 1 (a bright hiss) is a one-pole filter's share of each new sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float[] buffer, float start, float duration, float volume, float halfLife, float brightness, bool wrap = false)
    {
        var first = Samples(start);
        var count = Samples(duration);
        var decayPerSample = MathF.Pow(0.5f, 1f / (halfLife * SampleRate));
        var level = volume;
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            filtered += (random.Value * 2 - 1 - filtered) * brightness;
            buffer[index] += filtered * level;
            level *= decayPerSample;
        }
    }

    /// <summary>The buffer scaled so its loudest sample reaches <paramref name="peak"/>, as a clip.</summary>
    public static AudioClip Clip(string name, float[] samples, float peak = 0.85f)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest > 0)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        return new AudioClip(name, SampleRate, 1, samples);
    }

    private static float Oscillate(Waveform shape, float phase) => shape switch
    {
        Waveform.Sine => MathF.Sin(phase * TwoPi),
        Waveform.Triangle => phase < 0.5f ? 4 * phase - 1 : 3 - 4 * phase,
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        _ => 2 * phase - 1,
    };
}
