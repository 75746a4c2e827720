/*
 * Builds the game's audio twice in one test world and checks that both builds give the same clips.
 * Clips gathers them from the sound events and then the music list, in a fixed order, so the two
 * results can be compared pair by pair. The log is read too, for the line that reports the
 * synthesis.
 */
using Kelto.Audio;
using Sprintfield.Engine.Audio;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Content;

public class GameAudioTests
{
    [Fact]
    public void Every_sound_and_loop_is_made_the_same_on_every_start_audible_and_unlike_the_others()
    {
        using var test = new CoreTestWorld();
        var first = Clips(new GameAudio(test.World));
        var again = Clips(new GameAudio(test.World));

        Assert.Equal(first.Select(clip => clip.Name), again.Select(clip => clip.Name));
        Assert.All(first.Zip(again), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
        // The loudest sample, by absolute value, must reach at least 0.5 and stay within full
        // scale at 1.
        Assert.All(first, clip => Assert.InRange(clip.Samples.Max(Math.Abs), 0.5f, 1f));
        // Length plus the sample a third of the way in serves as a cheap fingerprint, so two clips
        // clash only when both parts agree.
        Assert.Equal(first.Count, first.Select(clip => clip.Samples.Length + ":" + clip.Samples[clip.Samples.Length / 3]).Distinct().Count());
        Assert.Contains(test.Texts, line => line.StartsWith("Synthesised the game's sounds and music in "));
    }

    private static List<AudioClip> Clips(GameAudio audio)
    {
        var sounds = audio.Sounds;
        AudioEvent[] events = [sounds.Click, sounds.StageStart, sounds.SpeedBoost, sounds.Respawn, sounds.Launch, sounds.RagdollStart,
            sounds.Recovery, sounds.Finish, sounds.Win, sounds.Lose, sounds.Coins];
        var clips = events.SelectMany(sound => sound switch
        {
            SimpleAudioEvent simple => [simple.clip!],
            SoundPoolAudioEvent pool => pool.clips,
            _ => throw new InvalidOperationException("an unexpected kind of sound: " + sound),
        }).ToList();
        clips.AddRange(audio.Model.musicClips.Select(entry => entry.clip!));
        return clips;
    }
}
