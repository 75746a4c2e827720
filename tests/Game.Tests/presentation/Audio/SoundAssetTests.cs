/*
 * Plays sound assets on a rig's pool of audio sources and checks the clip, volume, pitch, pan and
 * position those sources end up with. Each test builds a rig with Started, plays an asset, then
 * reads either the source at the controller's SoundSourceIndex, for the latest play, or the
 * sources still sounding, through Playing. Play is given no rig, so the rig has to exist before
 * the first call. Frames advance only where a delay is tested; elsewhere the result is read
 * straight after Play.
 */
using System.Numerics;
using Kelto.Audio;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Presentation.Audio;

public class SoundAssetTests
{
    /// <summary>
    /// Music is kept from starting by itself, so that what a test finds playing comes from the
    /// sounds it asked for.
    /// </summary>
    private static AudioModel Silent() => new() { autoPlayMusic = false };

    /// <summary>
    /// Runs one frame before handing the rig over, so the controller has started by the time a test
    /// plays anything. The caller owns the rig and disposes it.
    /// </summary>
    private static AudioRig Started(int poolSize = 5, bool soundOn = true)
    {
        var rig = new AudioRig(Silent(), poolSize, tracks: 0, soundOn: soundOn);
        rig.Frames(1);
        return rig;
    }

    /// <summary>
    /// A snapshot in pool order, taken anew at each call; sources that start or stop later don't
    /// change an array already returned.
    /// </summary>
    private static AudioSource[] Playing(AudioRig rig) => rig.Pool.Where(source => source.IsPlaying).ToArray();

    [Fact]
    public void A_sequence_plays_its_clips_in_turn_for_every_holder()
    {
        using var rig = Started();
        var clips = new[] { AudioRig.Clip("a"), AudioRig.Clip("b"), AudioRig.Clip("c") };
        var sequence = new SoundsSequenceAudioEvent { clips = clips, volume = 0.5f };
        var played = new List<AudioClip?>();

        // The asset itself keeps the place in the list, so all four plays advance the same one: a,
        // b, c, then back to a.
        foreach (var holder in new[] { 0, 1, 0, 1 })
        {
            sequence.Play();
            played.Add(rig.Pool[rig.Controller.SoundSourceIndex].Clip);
        }

        Assert.Equal([clips[0], clips[1], clips[2], clips[0]], played);
        Assert.All(Playing(rig), source => Assert.Equal(0.5f, source.Volume));
    }

    [Fact]
    public void A_pool_sound_with_the_default_ranges_plays_at_volume_1_pitch_1_and_the_centre()
    {
        using var rig = Started();
        var sound = new SoundPoolAudioEvent { clips = [AudioRig.Clip("a"), AudioRig.Clip("b")] };

        for (var i = 0; i < 5; i++) sound.Play();

        Assert.All(Playing(rig), source => Assert.Equal((1f, 1f, 0f), (source.Volume, source.Pitch, source.PanStereo)));
        // Assert.All passes on an empty array, so this count is what proves that the five plays
        // sounded, one on each source of the pool.
        Assert.Equal(5, Playing(rig).Length);
    }

    [Fact]
    public void A_pool_sound_draws_within_its_ranges()
    {
        // One source per play, so that no later play overwrites the values an earlier one drew.
        using var rig = Started(poolSize: 20);
        var sound = new SoundPoolAudioEvent { clips = [AudioRig.Clip("a")], volume = new(0.2f, 0.4f), pitch = new(0.9f, 1.1f), stereoPan = new(-0.5f, 0.5f) };

        for (var i = 0; i < 20; i++) sound.Play();

        Assert.All(Playing(rig), source => Assert.True(
            source.Volume is >= 0.2f and <= 0.4f && source.Pitch is >= 0.9f and <= 1.1f && source.PanStereo is >= -0.5f and <= 0.5f));
        // Fails if the volume is stuck at one value inside its range, and also if nothing played,
        // which the range check alone would let through.
        Assert.True(Playing(rig).Select(source => source.Volume).Distinct().Count() > 1, "every play drew the same volume");
    }

    [Fact]
    public void A_weighted_sound_follows_its_chances_over_a_seeded_run()
    {
        // With a single source in the pool every play lands on it, and its clip is read before the
        // next play replaces it.
        using var rig = Started(poolSize: 1);
        var common = AudioRig.Simple(AudioRig.Clip("common"));
        var rare = AudioRig.Simple(AudioRig.Clip("rare"));
        var never = AudioRig.Simple(AudioRig.Clip("never"));
        var sound = new RandomWithChancesAudioEvent
        {
            entries =
            [
                new() { value = common, chance = 3 },
                new() { value = never, chance = 0 },
                new() { value = rare, chance = 1 },
            ],
        };
        var counts = new Dictionary<AudioClip, int>();

        for (var i = 0; i < 4000; i++)
        {
            sound.Play();
            var clip = rig.Pool[rig.Controller.SoundSourceIndex].Clip!;
            counts[clip] = counts.GetValueOrDefault(clip) + 1;
        }

        // An entry of chance 0 must not be drawn even once, though it stands between two that can
        // be.
        Assert.False(counts.ContainsKey(never.clip!));
        // The chances add up to 3 + 0 + 1 = 4, so the common sound is expected in 3/4 of the
        // plays; the bounds allow 2880 to 3120 of the 4000.
        Assert.InRange(counts[common.clip!] / 4000.0, 0.72, 0.78);
    }

    [Fact]
    public void A_composite_plays_its_first_sound_and_each_entry_on_a_source_of_its_own_the_delayed_one_on_scaled_time()
    {
        using var rig = Started();
        var (first, now, later) = (AudioRig.Clip("first", 10), AudioRig.Clip("now", 10), AudioRig.Clip("later"));
        var composite = new CompositeAudioEvent
        {
            firstEvent = AudioRig.Simple(first),
            additionalEvents =
            [
                new() { delay = 0, audioEvent = AudioRig.Simple(now) },
                new() { delay = 0.5f, audioEvent = AudioRig.Simple(later) },
                new() { delay = 0, audioEvent = null },
            ],
        };

        composite.Play(new Vector3(4, 0, 2));

        var playing = Playing(rig);
        // No frame has run yet, so an entry with delay 0 starts within the Play call itself. The
        // 0.5 entry is still waiting, and the entry without a sound is passed over without
        // stopping the others.
        Assert.Equal([first, now], playing.Select(source => source.Clip));
        var (world, flat) = (playing[0], playing[1]);
        Assert.Equal((true, 1f, new Vector3(4, 0, 2)), (world.Spatialize, world.SpatialBlend, world.Transform.Position));
        // The position given to the composite reaches only its first sound; the additional entries
        // play flat.
        Assert.Equal(0f, flat.SpatialBlend);

        // With time stopped, 60 frames must not use up any of the delay. A delay counted in
        // unscaled time would run out here.
        rig.World.Time.TimeScale = 0;
        rig.Frames(60);
        Assert.DoesNotContain(Playing(rig), source => source.Clip == later);

        rig.World.Time.TimeScale = 1;
        // At 1/60 s a frame the 0.5 s delay is 30 frames: 29 fall just short of it and the next 2
        // go past it.
        rig.Frames(29);
        Assert.DoesNotContain(Playing(rig), source => source.Clip == later);
        rig.Frames(2);
        var delayed = Assert.Single(Playing(rig), source => source.Clip == later);
        // The late sound has to find a third source and leave the two earlier ones as they are.
        Assert.DoesNotContain(delayed, new[] { world, flat });
        Assert.Equal(0f, delayed.SpatialBlend);
    }

    [Fact]
    public void Play_is_2D_and_play_at_a_position_is_3D_there()
    {
        using var rig = Started();
        var sound = AudioRig.Simple(AudioRig.Clip("a"));
        sound.stereoPan = -0.5f;

        sound.Play(new Vector3(1, 2, 3));
        var placed = rig.Pool[rig.Controller.SoundSourceIndex];
        sound.Play();
        var flat = rig.Pool[rig.Controller.SoundSourceIndex];

        // Both sources are checked after both plays, so this also shows that the flat play didn't
        // take over the placed one's source.
        Assert.Equal((true, 1f, new Vector3(1, 2, 3)), (placed.Spatialize, placed.SpatialBlend, placed.Transform.Position));
        Assert.Equal((false, 0f, -0.5f), (flat.Spatialize, flat.SpatialBlend, flat.PanStereo));
    }

    [Fact]
    public void With_sound_switched_off_no_sound_asset_plays()
    {
        // The switch is off from the start, and both ways of playing are tried: flat, and at a
        // position.
        using var rig = Started(soundOn: false);

        AudioRig.Simple(AudioRig.Clip("a")).Play();
        new SoundPoolAudioEvent { clips = [AudioRig.Clip("b")] }.Play(Vector3.One);

        Assert.Empty(Playing(rig));
    }

    /// <summary>
    /// Each row holds a label for the test's name, the asset, and the reason its warning must end
    /// with. The last row does have an entry, so it reaches a different reason than the weighted
    /// sound with none.
    /// </summary>
    public static TheoryData<string, AudioEvent, string> NothingToPlay => new()
    {
        { "a simple sound with no clip", new SimpleAudioEvent { name = "empty" }, "it has no clip" },
        { "a pool sound with no clips", new SoundPoolAudioEvent { name = "empty" }, "it has no clips" },
        { "a sequence with no clips", new SoundsSequenceAudioEvent { name = "empty" }, "it has no clips" },
        { "a weighted sound with no entries", new RandomWithChancesAudioEvent { name = "empty" }, "ChooseRandom with chances got empty array" },
        {
            "a weighted sound whose chances are all 0",
            new RandomWithChancesAudioEvent { name = "empty", entries = [new() { value = AudioRig.Simple(AudioRig.Clip("a")), chance = 0 }] },
            "every chance is 0"
        },
    };

    [Theory]
    [MemberData(nameof(NothingToPlay))]
    public void A_sound_with_nothing_to_play_says_so_and_plays_nothing(string _, AudioEvent sound, string why)
    {
        using var rig = Started();

        sound.Play();

        Assert.Empty(Playing(rig));
        // Only the end of the line is compared, so a prefix from the log doesn't matter. The
        // asset's name must appear in the warning.
        Assert.Contains(rig.Test.Lines, line => line.Type == LogType.Warning && line.Text.EndsWith("Sound 'empty' plays nothing: " + why));
    }

    [Fact]
    public void A_sound_on_enable_plays_again_each_time_its_object_is_enabled()
    {
        using var rig = Started();
        var clip = AudioRig.Clip("a", 10);
        var obj = new SceneObject("Jingle", rig.World.Scenes.ActiveScene);
        // The object is off while the component is added and wired; otherwise it would be enabled
        // before it had a sound to play.
        obj.SetActive(false);
        var player = obj.AddComponent<PlayAudioEventOnEnable>();
        player.audioEvent = AudioRig.Simple(clip);
        player.playIn3DSpace = true;
        obj.Transform.Position = new Vector3(0, 5, 0);

        for (var i = 0; i < 3; i++)
        {
            obj.SetActive(true);
            obj.SetActive(false);
        }

        var playing = Playing(rig);
        // The object is off again by now, yet all three sounds go on: disabling it doesn't stop
        // them, and each enable takes a source of its own.
        Assert.Equal(3, playing.Length);
        Assert.All(playing, source => Assert.Equal(new Vector3(0, 5, 0), source.Transform.Position));
    }
}
