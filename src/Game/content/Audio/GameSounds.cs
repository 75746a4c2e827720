/*
 * Synthesises the effects once, in the constructor, and exposes them as audio events for the audio
 * model, the podium stings and the race to play. Each clip method allocates a buffer, mixes tones
 * and sometimes noise into it, and ends by scaling it to a common peak, so the volumes inside a
 * method set only the balance between its layers. Nothing wraps here: a note running past its
 * buffer is cut off before its release, so buffer lengths must cover the last note.
 */
using Kelto.Audio;
using Kelto.Utils;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Game.Content;

/// <summary>
/// The game's sound effects, one for every sound the race, the menus and the buttons ask for, each made by the
/// synthesiser: short, bright and told apart by their shapes (beeps for the start, a rising sweep for a boost, a
/// sparkle for a respawn, a spring for a launcher, a thud for a knock-down, a chirp for getting up, a bell at the
/// finish, a fanfare or a falling "wah" for the result, a ring for coins, a tick for a click).
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// The boost, launch and two thud clips draw their noise in turn from the one seeded synth.
    /// Reordering these lines, or changing a burst's length, therefore alters the noise of the
    /// clips made after it.
    /// </summary>
    internal GameSounds(SoundSynth synth)
    {
        Click = Simple("Click", ClickClip());
        StageStart = Simple("Stage Start", StartClip());
        SpeedBoost = new SoundPoolAudioEvent { name = "Speed Boost", clips = [BoostClip(synth)], pitch = new FloatRange(0.94f, 1.08f), volume = new FloatRange(0.8f, 1) };
        Respawn = Simple("Respawn", RespawnClip());
        Launch = Simple("Launch", LaunchClip(synth));
        // Two thuds, the second higher and brighter, so that knock-downs have more than one clip
        // to draw on.
        RagdollStart = new SoundPoolAudioEvent { name = "Knocked Down", clips = [ThudClip(synth, "Thud A", 110, 0.15f), ThudClip(synth, "Thud B", 140, 0.25f)], pitch = new FloatRange(0.95f, 1.05f) };
        Recovery = Simple("Recovery", RecoveryClip());
        Finish = Simple("Finish", FinishClip());
        Win = Simple("Win", WinClip());
        Lose = Simple("Lose", LoseClip());
        Coins = Simple("Coins", CoinsClip());
    }

    public AudioEvent Click { get; }
    public AudioEvent StageStart { get; }
    public AudioEvent SpeedBoost { get; }
    public AudioEvent Respawn { get; }
    public AudioEvent Launch { get; }
    public AudioEvent RagdollStart { get; }
    public AudioEvent Recovery { get; }
    public AudioEvent Finish { get; }
    public AudioEvent Win { get; }
    public AudioEvent Lose { get; }
    public AudioEvent Coins { get; }

    private static SimpleAudioEvent Simple(string name, AudioClip clip) => new() { name = name, clip = clip };

    private static AudioClip ClickClip()
    {
        var buffer = SoundSynth.Buffer(0.05f);
        // The loudness halves about six times in the 0.05 s. The release is shortened because the
        // default 0.02 s would shape almost half of so brief a sound.
        SoundSynth.Add(buffer, new Note(0, 0.05f, 1500, 900, 1, Waveform.Triangle, Attack: 0.001f, HalfLife: 0.008f, Release: 0.005f));
        return SoundSynth.Clip("Click", buffer, 0.6f);
    }

    // Two short beeps and a long high one.
    private static AudioClip StartClip()
    {
        var buffer = SoundSynth.Buffer(0.9f);
        // With no half-life the two beeps hold their loudness, and 0.12 s notes every 0.2 s leave
        // gaps of 0.08 s that keep them apart.
        SoundSynth.Add(buffer, Note.At(0, 0.12f, Pitch.Of(76), 0.6f, Waveform.Square));
        SoundSynth.Add(buffer, Note.At(0.2f, 0.12f, Pitch.Of(76), 0.6f, Waveform.Square));
        // An octave above the beeps, with a softer tone five semitones below it; both end exactly
        // with the 0.9 s buffer.
        SoundSynth.Add(buffer, Note.At(0.4f, 0.5f, Pitch.Of(88), 0.6f, Waveform.Square, halfLife: 0.3f));
        SoundSynth.Add(buffer, Note.At(0.4f, 0.5f, Pitch.Of(83), 0.3f, Waveform.Triangle, halfLife: 0.3f));
        return SoundSynth.Clip("Stage Start", buffer);
    }

    private static AudioClip BoostClip(SoundSynth synth)
    {
        var buffer = SoundSynth.Buffer(0.5f);
        SoundSynth.Add(buffer, new Note(0, 0.5f, 220, 900, 0.5f, Waveform.Saw, Attack: 0.02f, HalfLife: 0.2f, Release: 0.1f));
        // Both ends of this glide are double those of the saw, and glides multiply by a constant
        // ratio per sample, so the two stay an octave apart all the way up.
        SoundSynth.Add(buffer, new Note(0, 0.5f, 440, 1800, 0.3f, Waveform.Sine, Attack: 0.02f, HalfLife: 0.2f, Release: 0.1f));
        synth.Noise(buffer, 0, 0.5f, 0.5f, 0.15f, 0.6f);
        return SoundSynth.Clip("Speed Boost", buffer);
    }

    private static AudioClip RespawnClip()
    {
        var buffer = SoundSynth.Buffer(0.6f);
        int[] notes = [81, 86, 91, 96];
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note is five semitones above the last and starts 0.07 s after it but lasts 0.3
            // s, so the four overlap into a shimmer. The last ends at 0.51 s, inside the buffer.
            SoundSynth.Add(buffer, Note.At(i * 0.07f, 0.3f, Pitch.Of(notes[i]), 0.5f, Waveform.Triangle, halfLife: 0.08f));
        }
        SoundSynth.Add(buffer, new Note(0, 0.6f, 300, 600, 0.25f, Waveform.Sine, Attack: 0.05f, Release: 0.2f));
        return SoundSynth.Clip("Respawn", buffer);
    }

    // A spring: up fast, then down slowly, over a puff of air.
    private static AudioClip LaunchClip(SoundSynth synth)
    {
        var buffer = SoundSynth.Buffer(0.55f);
        SoundSynth.Add(buffer, new Note(0, 0.12f, 160, 520, 0.8f, Waveform.Sine, Attack: 0.002f, Release: 0.01f));
        // Starts at the moment and the 520 Hz where the rise ends, so the pitch turns without a
        // jump; change the two notes together. The triangle below follows it an octave higher.
        SoundSynth.Add(buffer, new Note(0.12f, 0.43f, 520, 240, 0.8f, Waveform.Sine, Attack: 0.01f, HalfLife: 0.15f, Release: 0.1f));
        SoundSynth.Add(buffer, new Note(0.12f, 0.43f, 1040, 480, 0.2f, Waveform.Triangle, Attack: 0.01f, HalfLife: 0.1f, Release: 0.1f));
        synth.Noise(buffer, 0, 0.3f, 0.4f, 0.06f, 0.3f);
        return SoundSynth.Clip("Launch", buffer);
    }

    private static AudioClip ThudClip(SoundSynth synth, string name, float frequency, float brightness)
    {
        var buffer = SoundSynth.Buffer(0.35f);
        // Either thud falls to the same 45 Hz, so the starting frequency changes only the knock at
        // the front. The low brightness keeps the noise dull, since the filter moves just that
        // share of the way to each new random value.
        SoundSynth.Add(buffer, new Note(0, 0.3f, frequency, 45, 1, Waveform.Sine, Attack: 0.001f, HalfLife: 0.07f));
        synth.Noise(buffer, 0, 0.35f, 0.9f, 0.06f, brightness);
        return SoundSynth.Clip(name, buffer);
    }

    private static AudioClip RecoveryClip()
    {
        var buffer = SoundSynth.Buffer(0.3f);
        SoundSynth.Add(buffer, new Note(0, 0.15f, 330, 660, 0.6f, Waveform.Triangle, Attack: 0.005f));
        // Begins 0.02 s before the first glide ends, which is that glide's default release, so one
        // fades out as the other comes in at the same 660 Hz.
        SoundSynth.Add(buffer, new Note(0.13f, 0.17f, 660, 990, 0.6f, Waveform.Triangle, Attack: 0.005f, HalfLife: 0.08f));
        return SoundSynth.Clip("Recovery", buffer);
    }

    // A bell: a fundamental with two bright partials dying away.
    private static AudioClip FinishClip()
    {
        var buffer = SoundSynth.Buffer(1.4f);
        SoundSynth.Add(buffer, Note.At(0, 1.4f, Pitch.Of(84), 0.6f, Waveform.Sine, halfLife: 0.35f));
        // The factor 2.76 is not a whole multiple of the fundamental, which makes the tone
        // metallic rather than simply brighter. Both upper tones die away sooner than the
        // fundamental, leaving it alone at the end.
        SoundSynth.Add(buffer, Note.At(0, 1f, Pitch.Of(84) * 2.76f, 0.25f, Waveform.Sine, halfLife: 0.15f));
        SoundSynth.Add(buffer, Note.At(0, 1.2f, Pitch.Of(91), 0.3f, Waveform.Sine, halfLife: 0.25f));
        return SoundSynth.Clip("Finish", buffer);
    }

    // Up a major arpeggio into a held chord.
    private static AudioClip WinClip()
    {
        var buffer = SoundSynth.Buffer(1.6f);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            SoundSynth.Add(buffer, Note.At(i * 0.13f, 0.16f, Pitch.Of(run[i]), 0.45f, Waveform.Square, halfLife: 0.1f));
        }
        foreach (var tone in new[] { 84, 88, 79 })
        {
            // The chord enters at 0.39 s, the next 0.13 s step after the three notes of the run,
            // and ends at 1.59 s, just inside the buffer. A run of another length or pace needs
            // this start moved too.
            SoundSynth.Add(buffer, new Note(0.39f, 1.2f, Pitch.Of(tone), Pitch.Of(tone), 0.3f, Waveform.Triangle, Attack: 0.01f, HalfLife: 0.5f, Release: 0.2f));
        }
        return SoundSynth.Clip("Win", buffer);
    }

    // Three falling steps and a long sagging last one.
    private static AudioClip LoseClip()
    {
        var buffer = SoundSynth.Buffer(1.7f);
        int[] steps = [67, 66, 65];
        for (var i = 0; i < steps.Length; i++)
        {
            // The steps are a semitone apart, and each sags by 3 percent, about half a semitone,
            // as it sounds; 0.28 s notes every 0.3 s leave a short breath between them.
            SoundSynth.Add(buffer, new Note(i * 0.3f, 0.28f, Pitch.Of(steps[i]), Pitch.Of(steps[i]) * 0.97f, 0.5f, Waveform.Triangle, Attack: 0.02f, Release: 0.06f));
        }
        // Takes the fourth 0.3 s slot and continues the descent, sliding two semitones over 0.8 s
        // to the end of the buffer.
        SoundSynth.Add(buffer, new Note(0.9f, 0.8f, Pitch.Of(64), Pitch.Of(62), 0.5f, Waveform.Triangle, Attack: 0.02f, HalfLife: 0.5f, Release: 0.2f));
        return SoundSynth.Clip("Lose", buffer);
    }

    private static AudioClip CoinsClip()
    {
        var buffer = SoundSynth.Buffer(0.4f);
        SoundSynth.Add(buffer, Note.At(0, 0.08f, Pitch.Of(83), 0.5f, Waveform.Square, halfLife: 0.05f));
        // Five semitones up, starting 0.01 s before the first note ends so the pair sounds as one
        // ring, and lasting to the end of the 0.4 s buffer.
        SoundSynth.Add(buffer, Note.At(0.07f, 0.33f, Pitch.Of(88), 0.5f, Waveform.Square, halfLife: 0.1f));
        return SoundSynth.Clip("Coins", buffer);
    }
}
