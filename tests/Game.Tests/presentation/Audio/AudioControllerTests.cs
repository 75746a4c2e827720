/*
 * Checks the audio controller from outside: the tests send messages through the global hub and
 * look at the resulting state of the music tracks and the pool of sound sources. Each test builds
 * its own rig from a model and runs at least one frame first, because the controller applies the
 * saved switches and starts its music in that frame. A frame lasts a sixtieth of a second, so 60
 * frames make one second of a fade or a clip. The later tests fill the pool with playing sources
 * to force it to grow or to reuse one.
 */
using Kelto;
using Kelto.Audio;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Presentation.Audio;

public class AudioControllerTests
{
    private static readonly AudioClip Menu = AudioRig.Clip("menu", 10);
    private static readonly AudioClip Race = AudioRig.Clip("race", 10);

    /// <summary>
    /// Music 0 is the menu clip at its default volume and music 1 the race clip at half; a track's
    /// final volume is that share times the master volume.
    /// </summary>
    private static AudioModel MusicModel(float masterMusic = 1) => new()
    {
        masterMusicVolume = masterMusic,
        musicClips = [new AdjustableAudioClip { clip = Menu }, new AdjustableAudioClip { clip = Race, volume = 0.5f }],
    };

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_first_frame_applies_both_saved_switches_and_starts_music_0_on_track_0(bool soundOn, bool musicOn)
    {
        using var rig = new AudioRig(MusicModel(), soundOn: soundOn, musicOn: musicOn);

        rig.Frames(1);

        // The rig subscribes its recorder after loading the scene, so hearing both messages shows
        // that they are sent in the first frame, sound before music, even when the switches are
        // on.
        Assert.Equal([SoundStateChangedMessage.Instance, MusicStateChangedMessage.Instance], rig.Heard);
        Assert.All(rig.Pool, source => Assert.Equal(!soundOn, source.Mute));
        var track = rig.Tracks[0];
        Assert.Same(Menu, track.Clip);
        // With music off the track is still given its clip, but is held paused and muted, so that
        // it can go on when the switch is turned on.
        Assert.Equal((musicOn, !musicOn, !musicOn), (track.IsPlaying, track.IsPaused, track.Mute));
        Assert.True(track.Loop && track.IgnoreListenerVolume);
    }

    [Fact]
    public void Playing_music_by_itself_with_no_music_fails_the_assertion_at_start()
    {
        using var rig = new AudioRig(new AudioModel());

        rig.Frames(1);

        // The assertion fails inside the controller's start, so it shows up as a logged exception
        // and does not reach the test directly.
        Assert.Contains(rig.Test.Lines, line => line.Type == LogType.Exception
            && line.Text.Contains("Tried to play music clip at index 0 but there are only 0 Music Clips in the AudioController"));
    }

    [Fact]
    public void The_race_music_cross_fades_with_the_menu_music_over_real_time()
    {
        var model = MusicModel(masterMusic: 0.8f);
        model._messageAndMusicPairs =
        [
            new MessageAndMusicPair { message = new MessagePredicateBase<RaceCue>(), music = new PlayMusicConfig { musicIndex = 1, trackIndex = 1, fadeOutTrackIndex = 0, volumeChangeDuration = 1 } },
        ];
        using var rig = new AudioRig(model);
        rig.Frames(1);
        rig.World.Time.TimeScale = 0; // fades run on real time

        rig.Dispatch(new RaceCue());
        // Half of the 1 second fade: the menu is halfway from 0.8 to 0, and the race music halfway
        // from 0.8 to 0.4.
        rig.Frames(30);

        var (menu, race) = (rig.Tracks[0], rig.Tracks[1]);
        Assert.Same(Race, race.Clip);
        Assert.True(race.IsPlaying);
        Assert.Equal(0.4f, menu.Volume, 2);
        Assert.Equal(0.6f, race.Volume, 2); // from the master volume it had to the clip's own share of it
        // One frame more than the remaining half second, so the fade has surely ended and exact
        // values can be compared.
        rig.Frames(31);
        Assert.Equal((0f, 0.8f * 0.5f), (menu.Volume, race.Volume));
        Assert.True(menu.IsPlaying, "a track faded to 0 plays on, silent");
    }

    [Fact]
    public void A_request_for_the_music_on_the_track_changes_only_its_volume_and_a_stopped_track_starts_afresh()
    {
        using var rig = new AudioRig(MusicModel());
        // Lets the track move on from 0, so that an unwanted restart would show as a changed time.
        rig.Frames(30);
        var track = rig.Tracks[0];
        var played = track.Time;

        rig.Dispatch(new RequestPlayMusicMessage(0, 0, 0));
        Assert.Equal(played, track.Time);

        // Stopping also takes the clip off the track, which is why the next request for the same
        // music counts as new and begins at 0.
        rig.Dispatch(new RequestStopMusicMessage(0));
        Assert.Null(track.Clip);
        rig.Frames(5);
        rig.Dispatch(new RequestPlayMusicMessage(0, 0, 0));
        Assert.Same(Menu, track.Clip);
        Assert.Equal(0f, track.Time);
        Assert.True(track.IsPlaying);
    }

    [Fact]
    public void A_fade_of_0_seconds_sets_the_volume_at_once_and_ends_a_running_fade()
    {
        using var rig = new AudioRig(MusicModel());
        rig.Frames(1);
        var track = rig.Tracks[0];

        // Starts a 2 second fade to silence and interrupts it after a quarter.
        rig.Dispatch(new RequestSetMusicVolumeMessage(0, 0, 2));
        rig.Frames(30);
        rig.Dispatch(new RequestSetMusicVolumeMessage(0.3f, 0, 0));
        Assert.Equal(0.3f, track.Volume, 4);
        // Had the old fade survived, it would have pulled the volume away from 0.3 during these
        // frames.
        rig.Frames(30);
        Assert.Equal(0.3f, track.Volume, 4);
    }

    [Fact]
    public void A_negative_track_sets_every_track()
    {
        using var rig = new AudioRig(MusicModel(masterMusic: 0.5f), tracks: 3);
        rig.Frames(1);

        rig.Dispatch(new RequestSetMusicVolumeMessage(0.6f, -1, 0));

        // The requested 0.6 is multiplied by the master volume of 0.5.
        Assert.All(rig.Tracks, track => Assert.Equal(0.3f, track.Volume, 4));
    }

    [Fact]
    public void With_music_off_new_music_waits_paused_and_ads_cannot_resume_it_but_the_switch_can()
    {
        using var rig = new AudioRig(MusicModel(), musicOn: false);
        rig.Frames(1);

        rig.Dispatch(new RequestPlayMusicMessage(1, 1, 0));
        var race = rig.Tracks[1];
        Assert.Same(Race, race.Clip);
        Assert.True(race.IsPaused);

        // This request ends an ad's pause only; as the music switch is off, the track has to stay
        // paused.
        rig.Dispatch(RequestUnpauseMusicMessage.Instance);
        Assert.True(race.IsPaused);

        rig.Dispatch(RequestToggleMusicMessage.Instance);
        Assert.True(rig.State.IsMusicEnabled);
        Assert.All(rig.Tracks, track => Assert.False(track.Mute));
        // The clip that was assigned while music was off starts by the switch alone, with no
        // second play request.
        Assert.True(race.IsPlaying);
    }

    [Fact]
    public void Ads_bracket_music_and_sound_but_never_override_a_switch_that_is_off()
    {
        using var rig = new AudioRig(MusicModel());
        rig.Frames(1);

        rig.Dispatch(RequestPauseMusicMessage.Instance);
        rig.Dispatch(RequestMuteSoundMessage.Instance);
        // A pause request mutes the track as well as pausing it.
        Assert.True(rig.Tracks[0].IsPaused && rig.Tracks[0].Mute);
        Assert.All(rig.Pool, source => Assert.True(source.Mute));

        // The switch is turned off while the ad's mute is in force, so the unmute request below
        // must leave the sources silent.
        rig.Dispatch(RequestToggleSoundMessage.Instance); // off
        rig.Dispatch(RequestUnpauseMusicMessage.Instance);
        rig.Dispatch(RequestUnMuteSoundMessage.Instance);
        Assert.True(rig.Tracks[0].IsPlaying);
        Assert.All(rig.Pool, source => Assert.True(source.Mute));
        // With sound off no source is lent, so callers must be ready for null.
        Assert.Null(rig.Borrow());

        rig.Dispatch(RequestMuteSoundMessage.Instance);
        rig.Dispatch(RequestToggleSoundMessage.Instance); // on again, over the ad's mute
        Assert.All(rig.Pool, source => Assert.False(source.Mute));
    }

    [Fact]
    public void Toggling_twice_leaves_a_switch_as_it_was_and_announces_each_change()
    {
        using var rig = new AudioRig(MusicModel());
        rig.Frames(1);

        rig.Dispatch(RequestToggleSoundMessage.Instance);
        rig.Dispatch(RequestToggleSoundMessage.Instance);
        rig.Dispatch(RequestToggleMusicMessage.Instance);
        rig.Dispatch(RequestToggleMusicMessage.Instance);

        Assert.True(rig.State.IsSoundEnabled && rig.State.IsMusicEnabled);
        // The first two entries come from the first frame; the other four are the toggles, one
        // announcement each, in the order sent.
        Assert.Equal(
            [SoundStateChangedMessage.Instance, MusicStateChangedMessage.Instance, SoundStateChangedMessage.Instance,
             SoundStateChangedMessage.Instance, MusicStateChangedMessage.Instance, MusicStateChangedMessage.Instance],
            rig.Heard);
    }

    [Fact]
    public void A_type_in_a_table_is_handled_by_the_table_alone_and_the_sound_table_comes_first()
    {
        var sound = AudioRig.Simple(AudioRig.Clip("ding"));
        var click = AudioRig.Clip("click");
        var model = MusicModel();
        model.click = AudioRig.Simple(click);
        var both = new PlayMusicConfig { musicIndex = 1, trackIndex = 1 };
        // A row without a clip is passed over, so the second RaceCue row still plays. The click
        // row has no clip at all, yet its presence keeps the model's ordinary click from playing.
        model._messageAndAudioPairs =
        [
            new MessageAndAudioPair { message = new MessagePredicateBase<RaceCue>(), clip = null },
            new MessageAndAudioPair { message = new MessagePredicateBase<RaceCue>(), clip = sound },
            new MessageAndAudioPair { message = new MessagePredicateBase<RequestPlayClickSoundMessage>(), clip = null },
        ];
        model._messageAndMusicPairs =
        [
            new MessageAndMusicPair { message = new MessagePredicateBase<RaceCue>(), music = both },
            new MessageAndMusicPair { message = new MessagePredicateBase<NoMusicCue>(), music = new PlayMusicConfig { musicIndex = -1, fadeOutTrackIndex = 0 } },
        ];
        using var rig = new AudioRig(model);
        rig.Frames(1);

        rig.Dispatch(new RaceCue());
        // RaceCue also has a music row, but the sound table has already dealt with it, so track 1
        // stays empty.
        Assert.Null(rig.Tracks[1].Clip);
        Assert.Single(rig.Pool, source => source.IsPlaying && source.Clip == sound.clip);

        rig.Dispatch(RequestPlayClickSoundMessage.Instance);
        Assert.DoesNotContain(rig.Pool, source => source.Clip == click);

        rig.Dispatch(new NoMusicCue());
        // A music index of -1 selects no music, and then the fade-out of track 0 is not carried
        // out either.
        Assert.Equal(1f, rig.Tracks[0].Volume);
    }

    [Fact]
    public void The_click_request_plays_the_models_click_in_2D()
    {
        var model = MusicModel();
        var click = AudioRig.Clip("click");
        model.click = AudioRig.Simple(click);
        using var rig = new AudioRig(model);
        rig.Frames(1);

        rig.Dispatch(RequestPlayClickSoundMessage.Instance);

        var source = Assert.Single(rig.Pool, source => source.IsPlaying);
        Assert.Same(click, source.Clip);
        // A spatial blend of 0 makes the source fully 2D, so its distance from the listener has no
        // effect.
        Assert.Equal((false, 0f), (source.Spatialize, source.SpatialBlend));
    }

    /// <summary>
    /// Sources are added five at a time up to the model's maximum: 5 grow to 10, and the next batch
    /// is cut to 2 by the limit of 12.
    /// </summary>
    [Fact]
    public void A_full_pool_with_room_grows_by_a_batch_of_clones_that_copy_every_setting()
    {
        var model = MusicModel();
        model.maxSoundSources = 12;
        using var rig = new AudioRig(model);
        rig.Frames(1);
        var first = rig.Pool[0];
        // Only the first source gets unusual settings, so finding them on the clones shows that it
        // is the one copied.
        first.Volume = 0.25f;
        first.MinDistance = 7;
        rig.Dispatch(RequestMuteSoundMessage.Instance);
        PlayAll(rig);
        rig.Controller.SoundSourceIndex = 2;

        var lent = rig.Borrow();

        Assert.Equal(["Source6", "Source7", "Source8", "Source9", "Source10"], rig.Pool.Skip(5).Select(source => source.Name));
        // After growing, the first new source is lent, whatever the last position was.
        Assert.Same(rig.Pool[5], lent);
        Assert.All(rig.Pool.Skip(5), clone =>
        {
            Assert.Same(first.Transform.Parent, clone.Transform.Parent);
            Assert.Equal((0.25f, 7f, true, false, false), (clone.Volume, clone.MinDistance, clone.Mute, clone.Loop, clone.PlayOnAwake));
        });

        // The lent clone was never started, so all sources must be made busy again before the pool
        // has a reason to grow.
        PlayAll(rig);
        rig.Borrow();
        Assert.Equal(12, rig.Pool.Count);
    }

    /// <summary>
    /// In the second row position 6 is at 0.9 but lies outside the scan, so 0.6 at position 2 wins
    /// over the equal 0.6 at 4. In the third row positions 3, 4 and 5 become 3, 0 and 1, with
    /// progress 0.3, 0.5 and 0.9, so 1 is taken.
    /// </summary>
    [Theory]
    [InlineData(10, 7, new[] { 0.9f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, 7)] // past position 5: the last one again, no scan
    [InlineData(10, 0, new[] { 0.9f, 0.2f, 0.6f, 0.3f, 0.6f, 0.5f, 0.9f, 0.1f, 0.1f, 0.1f }, 2)] // 1 to 5 compared, the first of the furthest
    [InlineData(4, 2, new[] { 0.5f, 0.9f, 0.1f, 0.3f }, 1)] // positions 3, 4 and 5 wrap round a pool of 4
    [InlineData(5, 1, new[] { 0f, 0f, 0f, 0f, 0f }, 1)] // nothing beats 0: the last position stays
    public void A_full_pool_takes_over_the_source_furthest_through_its_clip(int size, int last, float[] progress, int expected)
    {
        var model = MusicModel();
        // The maximum equals the pool size, which rules out growth and forces a busy source to be
        // reused.
        model.maxSoundSources = size;
        using var rig = new AudioRig(model, poolSize: size);
        rig.Frames(1);
        PlayAll(rig);
        for (var i = 0; i < size; i++) rig.Pool[i].Time = progress[i] * rig.Pool[i].Clip!.Length;
        rig.Controller.SoundSourceIndex = last;

        Assert.Same(rig.Pool[expected], rig.Borrow());
        // The chosen position is stored as the new last position, from which the next search sets
        // out.
        Assert.Equal(expected, rig.Controller.SoundSourceIndex);
    }

    [Fact]
    public void A_free_source_is_found_from_the_last_position_on_then_from_the_start_and_a_finished_one_is_free()
    {
        using var rig = new AudioRig(MusicModel());
        rig.Frames(1);
        var shortClip = AudioRig.Clip("short");
        // The five long clips keep the whole pool busy and leave the last position at 4; the next
        // assertion shows that they were lent in pool order.
        var lent = Enumerable.Range(0, 5).Select(_ => rig.Borrow(AudioRig.Clip("long", 10))!).ToList();
        Assert.Equal(rig.Pool, lent);

        rig.Pool[1].Stop();
        rig.Pool[3].Stop();
        Assert.Same(rig.Pool[1], rig.Borrow(shortClip)); // nothing free from 4 on: the start
        // The search now goes on from position 1 and reaches 3 without wrapping.
        Assert.Same(rig.Pool[3], rig.Borrow(AudioRig.Clip("long", 10)));

        // The 1 second clip on source 1 is over after 60 frames, while the 10 second clips play
        // on. From position 3 the search finds 3 and 4 busy and wraps round to 1.
        rig.Frames(61);
        Assert.Same(rig.Pool[1], rig.Borrow());
    }

    [Fact]
    public void A_simple_sound_that_follows_the_time_scale_changes_its_later_plays_while_its_clip_lasts()
    {
        using var rig = new AudioRig(MusicModel());
        rig.Frames(1);
        var clip = AudioRig.Clip("slow motion", 2);
        var sound = AudioRig.Simple(clip);
        sound.setPitchByTimescale = true;
        rig.World.Time.TimeScale = 0.5f;

        sound.Play();
        var first = Assert.Single(rig.Pool, source => source.Clip == clip);
        rig.Frames(1);
        // The source already playing keeps its pitch; only the sound's own setting follows the
        // time scale, and the next play picks it up.
        Assert.Equal(1f, first.Pitch);
        Assert.Equal(0.5f, sound.pitch);

        sound.Play();
        Assert.Contains(rig.Pool, source => source.Clip == clip && source.Pitch == 0.5f);

        rig.Frames(300); // 2.5 scaled seconds: past the clip, forgotten
        rig.World.Time.TimeScale = 0.25f;
        rig.Frames(1);
        // The sound is no longer followed once its 2 second clip has run out, so the new scale of
        // 0.25 leaves the pitch at 0.5.
        Assert.Equal(0.5f, sound.pitch);
    }

    /// <summary>
    /// Makes the whole pool busy: a source without a clip gets a 10 second one, long enough to
    /// outlast the test, and one that has a clip keeps it.
    /// </summary>
    private static void PlayAll(AudioRig rig)
    {
        foreach (var source in rig.Pool)
        {
            source.Clip ??= AudioRig.Clip("long", 10);
            source.Play();
        }
    }

    /// <summary>
    /// Carries no data, as the table rows recognise a message by its type alone.
    /// </summary>
    private sealed class RaceCue;

    private sealed class NoMusicCue;
}
