/*
 * Builds each loop by mixing layers of notes into one sample buffer, bar by bar, then scaling the
 * whole buffer to a peak of 0.7. The two methods share only the chord tables, which they read and
 * never write, so GameAudio can run them at once on separate tasks. The buffer length must match
 * the bars written, because notes passing its end wrap round and are added at the start.
 */
using Sprintfield.Engine.Audio;

namespace Sprintfield.Game.Content;

/// <summary>
/// The two music loops, each a whole number of bars whose notes ring over the end into the start, so they repeat
/// without a seam: a calm one for the menus (100 beats a minute, C, A minor, F, G) and a driving one for the race
/// (150 beats a minute, A minor, F, C, G, two bars each, with drums).
/// </summary>
internal static class GameMusic
{
    /// <summary>
    /// Semitones above the root for a chord's three tones; the patterns below index them modulo 3,
    /// so each table needs three entries.
    /// </summary>
    private static readonly int[] Major = [0, 4, 7];
    private static readonly int[] Minor = [0, 3, 7];

    public static AudioClip Menu()
    {
        const float Beat = 0.6f;
        (int Root, int[] Chord)[] bars = [(48, Major), (45, Minor), (41, Major), (43, Major)];
        var buffer = SoundSynth.Buffer(bars.Length * 4 * Beat);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var (root, chord) = bars[bar];
            var at = bar * 4 * Beat;
            foreach (var step in chord)
            {
                // The pad lasts 2.7 s in a bar of 2.4 s, so it fades out under the next chord's
                // slow attack; the last bar's pad wraps 0.3 s into the first.
                SoundSynth.Add(buffer, new Note(at, 4 * Beat + 0.3f, Pitch.Of(root + 12 + step), Pitch.Of(root + 12 + step), 0.1f, Waveform.Triangle, Attack: 0.25f, Release: 0.5f), wrap: true);
            }
            for (var beat = 0; beat < 4; beat++)
            {
                SoundSynth.Add(buffer, Note.At(at + beat * Beat, Beat * 0.9f, Pitch.Of(root), 0.22f, Waveform.Sine, halfLife: 0.4f), wrap: true);
            }
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // Cycles the chord tones, with the last two eighths an octave up: over root 48 it
                // gives 72, 76, 79, 72, 76, 79, 84, 88.
                var tone = root + 24 + chord[eighth % 3] + (eighth >= 6 ? 12 : 0);
                SoundSynth.Add(buffer, Note.At(at + eighth * Beat / 2, Beat, Pitch.Of(tone), 0.14f, Waveform.Sine, halfLife: 0.18f), wrap: true);
            }
        }
        return SoundSynth.Clip("Menu Music", buffer, 0.7f);
    }

    /// <summary>
    /// The synth supplies the drums' noise and advances with each burst, so a caller sharing it
    /// with other work would change the sound.
    /// </summary>
    public static AudioClip Race(SoundSynth synth)
    {
        const float Beat = 0.4f;
        (int Root, int[] Chord)[] chords = [(45, Minor), (41, Major), (48, Major), (43, Major)];
        const int BarsPerChord = 2;
        var buffer = SoundSynth.Buffer(chords.Length * BarsPerChord * 4 * Beat);
        for (var bar = 0; bar < chords.Length * BarsPerChord; bar++)
        {
            var (root, chord) = chords[bar / BarsPerChord];
            var at = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                var onBeat = at + beat * Beat;
                SoundSynth.Add(buffer, new Note(onBeat, 0.16f, 150, 42, 0.9f, Waveform.Sine, Attack: 0.001f, HalfLife: 0.05f), wrap: true);
                synth.Noise(buffer, onBeat + Beat / 2, 0.05f, 0.25f, 0.015f, 0.9f, wrap: true);
                if (beat % 2 == 1)
                {
                    synth.Noise(buffer, onBeat, 0.2f, 0.5f, 0.05f, 0.5f, wrap: true);
                    SoundSynth.Add(buffer, new Note(onBeat, 0.1f, 220, 180, 0.25f, Waveform.Triangle, Attack: 0.001f, HalfLife: 0.03f), wrap: true);
                }
            }
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var tone = root + (eighth % 4 == 3 ? 12 : 0);
                SoundSynth.Add(buffer, Note.At(at + eighth * Beat / 2, Beat / 2 * 0.9f, Pitch.Of(tone), 0.22f, Waveform.Saw, halfLife: 0.12f), wrap: true);
            }
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Sixteenths 6, 7, 14 and 15 jump an octave; the three-tone cycle restarts with
                // each bar, as 16 is not a multiple of 3.
                var tone = root + 24 + chord[sixteenth % 3] + (sixteenth % 8 >= 6 ? 12 : 0);
                SoundSynth.Add(buffer, Note.At(at + sixteenth * Beat / 4, Beat / 4, Pitch.Of(tone), 0.07f, Waveform.Square, halfLife: 0.05f), wrap: true);
            }
        }
        return SoundSynth.Clip("Race Music", buffer, 0.7f);
    }
}
