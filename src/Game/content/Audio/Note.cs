namespace Sprintfield.Game.Content;

/// <summary>
/// One sounded tone: when, how long, its pitch gliding from one frequency to another, its loudness, and a shape of
/// attack, exponential decay (the loudness halves every <see cref="HalfLife"/> seconds; 0 holds it) and release.
/// </summary>
internal readonly record struct Note(
    float Start,
    float Duration,
    float From,
    float To,
    float Volume,
    Waveform Shape,
    float Attack = 0.005f,
    float HalfLife = 0,
    float Release = 0.02f)
{
    public static Note At(float start, float duration, float frequency, float volume, Waveform shape, float halfLife = 0) =>
        new(start, duration, frequency, frequency, volume, shape, HalfLife: halfLife);
}
