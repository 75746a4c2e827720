/*
 * Checks how an audio source keeps its playback clock, how the audio system turns a source's
 * settings into a mix, and what a device hears about sources. A test builds its own TestWorld,
 * takes a silent source from NewSource and moves time on only through Frames, so expected times
 * follow from the frame count at 60 frames a second. The mix tests run no frames: they ask MixOf
 * directly, with Place making a source 3D. RecordingDevice keeps what the audio system hands to a
 * device, in order.
 */
using System.Numerics;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Tests.Core;

namespace Sprintfield.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at 600 frames a second: ten frames of the world are a sixth of it.
    private static AudioClip OneSecond() => new("one second", 600, 1, new float[600]);

    /// <summary>
    /// Thirty frames are half a second, so pitch 1 gives 0.5. A pitch of 0 or less leaves the clock
    /// at 0 with the source still playing, unlike reaching the end of a clip without a loop, which
    /// clears IsPlaying.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30, 0.5f, true)]
    [InlineData(2f, false, 30, 0f, false)] // a second of clip time by the end: it ended and rewound
    [InlineData(2f, true, 36, 0.2f, true)] // 1.2 s of clip time on a loop wraps to 0.2 s
    [InlineData(0f, false, 30, 0f, true)] // a pitch of 0 holds the sound where it is
    [InlineData(-1f, false, 30, 0f, true)]
    public void The_playback_clock_runs_on_real_time_times_the_pitch(float pitch, bool loop, int frames, float expectedTime, bool expectedPlaying)
    {
        using var test = new TestWorld();
        var source = NewSource(test, OneSecond());
        source.Pitch = pitch;
        source.Loop = loop;

        source.Play();
        test.Frames(frames);

        Assert.Equal(expectedTime, source.Time, 3);
        Assert.Equal(expectedPlaying, source.IsPlaying);
    }

    [Fact]
    public void The_clock_ignores_the_time_scale_and_holds_while_paused()
    {
        using var test = new TestWorld();
        var source = NewSource(test, OneSecond());
        // With scaled time frozen, six frames must still bring the clock to 6/60 = 0.1 s.
        test.World.Time.TimeScale = 0;
        source.Play();
        test.Frames(6);
        Assert.Equal(0.1f, source.Time, 3);

        source.Pause();
        // These frames would add 0.2 s if the clock ran. They must be lost and not caught up
        // later, so six frames after UnPause the clock reads 0.2 and not 0.4.
        test.Frames(12);
        Assert.Equal(0.1f, source.Time, 3);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);

        source.UnPause();
        test.Frames(6);
        Assert.Equal(0.2f, source.Time, 3);

        // Play on a running source restarts the clip from 0, whereas UnPause carries on from the
        // held time.
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_disabled_source_stays_silent_and_says_why()
    {
        using var test = new TestWorld();
        var source = NewSource(test, OneSecond());
        source.Enabled = false;

        // Play must not throw here: the source stays stopped and the reason goes to the world's
        // output.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Contains("cannot play a disabled audio source", test.Output.ToString());
    }

    [Fact]
    public void A_clone_copies_the_settings_but_starts_silent()
    {
        using var test = new TestWorld();
        var source = NewSource(test, OneSecond());
        source.Volume = 0.3f;
        source.PanStereo = -0.5f;
        source.Mute = true;
        source.MinDistance = 4;
        // Running for 0.1 s first gives the source playback state that the clone must not take
        // over: copying it would make the clone start out playing at 0.1.
        source.Play();
        test.Frames(6);

        var copy = SceneObject.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;

        Assert.Equal((0.3f, -0.5f, true, 4f, source.Clip), (copy.Volume, copy.PanStereo, copy.Mute, copy.MinDistance, copy.Clip));
        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
        Assert.Equal(-1, copy.DeviceHandle);
    }

    /// <summary>
    /// Volumes start from 0.8 and pans from -0.25, with a near distance of 3 and a far one of 30.
    /// At distance 6 the volume falls by 3/6 to 0.4, and a source straight ahead pans to 0. Half 3D
    /// lies midway between the 2D and 3D results: volume (0.8 + 0.4) / 2 = 0.6 and pan (-0.25 + 0)
    /// / 2 = -0.125.
    /// </summary>
    public static TheoryData<string, Action<AudioSource, AudioSystem>, float, float> Mixes => new()
    {
        { "as set", (_, _) => { }, 0.8f, -0.25f },
        { "muted", (s, _) => s.Mute = true, 0f, -0.25f },
        { "under the listener's volume", (_, a) => a.ListenerVolume = 0.5f, 0.4f, -0.25f },
        { "music ignores the listener's volume", (s, a) => { a.ListenerVolume = 0.5f; s.IgnoreListenerVolume = true; }, 0.8f, -0.25f },
        { "3D on the listener's right within the near distance", (s, _) => Place(s, new Vector3(2, 0, 0)), 0.8f, 1f },
        { "3D at twice the near distance, ahead", (s, _) => Place(s, new Vector3(0, 0, 6)), 0.4f, 0f },
        { "3D past the far distance", (s, _) => Place(s, new Vector3(-40, 0, 0)), 0f, -1f },
        { "half 3D", (s, _) => { Place(s, new Vector3(0, 0, 6)); s.SpatialBlend = 0.5f; }, 0.6f, -0.125f },
        { "blended but not spatialised is 2D", (s, _) => { Place(s, new Vector3(-40, 0, 0)); s.Spatialize = false; }, 0.8f, -0.25f },
    };

    /// <summary>
    /// The first argument only labels the row. The arrange step runs after the common settings, so
    /// a row can override them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mixes))]
    public void The_mix_counts_in_mute_the_listener_and_the_distance(string _, Action<AudioSource, AudioSystem> arrange, float volume, float pan)
    {
        using var test = new TestWorld();
        // The listener stays unturned at the origin, so +x is on its right and +z is ahead.
        new SceneObject("Ears", test.World.Scenes.ActiveScene).AddComponent<AudioListener>();
        var source = NewSource(test, OneSecond());
        source.Volume = 0.8f;
        source.PanStereo = -0.25f;
        source.MinDistance = 3;
        source.MaxDistance = 30;
        arrange(source, test.World.Audio);

        var mix = test.World.Audio.MixOf(source);

        Assert.Equal(volume, mix.Volume, 4);
        Assert.Equal(pan, mix.Pan, 4);
    }

    [Fact]
    public void The_pan_follows_the_listener_turning()
    {
        using var test = new TestWorld();
        var ears = new SceneObject("Ears", test.World.Scenes.ActiveScene);
        ears.AddComponent<AudioListener>();
        // Facing -x, the world's +z is on the listener's right.
        ears.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        var source = NewSource(test, OneSecond());
        // Without the listener's rotation this source would be straight ahead and pan to 0.
        Place(source, new Vector3(0, 0, 1));

        Assert.Equal(1f, test.World.Audio.MixOf(source).Pan, 4);
    }

    /// <summary>
    /// A held voice is told by Running being false, while Pitch stays above 0 even then, so a
    /// device is not handed a zero or negative rate.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(-2f, false)]
    public void A_pitch_of_0_or_less_never_reaches_a_device_it_holds_the_voice(float pitch, bool running)
    {
        using var test = new TestWorld();
        var source = NewSource(test, OneSecond());
        source.Pitch = pitch;
        source.Play();

        var mix = test.World.Audio.MixOf(source);

        Assert.Equal(running, mix.Running);
        Assert.True(mix.Pitch > 0);
    }

    [Fact]
    public void The_device_gets_the_enabled_sources_each_frame_and_hears_of_each_that_goes()
    {
        using var test = new TestWorld();
        var device = new RecordingDevice();
        test.World.Audio.Device = device;
        var kept = NewSource(test, OneSecond());
        var dropped = NewSource(test, OneSecond());

        test.Frames(2);
        // Disabling takes the source out of the next submission, which makes the third count 1,
        // and has the device release it.
        dropped.Enabled = false;
        test.Frames(1);
        // Swapping devices must release what the old one still holds, so kept joins its list after
        // dropped.
        test.World.Audio.Device = new NullAudioDevice("test");

        Assert.Equal([2, 2, 1], device.SourceCounts);
        Assert.Equal([dropped, kept], device.Released);
    }

    /// <summary>
    /// Makes the source fully 3D. A case that wants less must change SpatialBlend or Spatialize
    /// after this call, which would overwrite an earlier setting.
    /// </summary>
    private static void Place(AudioSource source, Vector3 position)
    {
        source.Spatialize = true;
        source.SpatialBlend = 1;
        source.Transform.Position = position;
    }

    private static AudioSource NewSource(TestWorld test, AudioClip clip)
    {
        var source = new SceneObject("Source", test.World.Scenes.ActiveScene).AddComponent<AudioSource>();
        // Automatic play is off so that the clock starts only when a test calls Play.
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    private sealed class RecordingDevice : IAudioDevice
    {
        public List<int> SourceCounts { get; } = [];
        public List<AudioSource> Released { get; } = [];
        public string Description => "recording";

        public void Submit(IReadOnlyList<AudioSource> sources, AudioSystem audio) => SourceCounts.Add(sources.Count);

        public void Release(AudioSource source) => Released.Add(source);
    }
}
