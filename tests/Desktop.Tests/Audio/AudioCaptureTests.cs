using Sprintfield.Desktop.Audio;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Desktop.Tests.Audio;

[Collection(AudioCaptureCollection.Name)]
public sealed class AudioCaptureTests(CapturedAudio capture) : IDisposable
{
    // The device's mix: 32-bit float stereo; a second of it, more than any latency, is read past the sound.
    private const int BytesPerSecond = 48000 * 2 * sizeof(float);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ManualClock clock = new();
    private readonly LogSink log = new(TextWriter.Null);
    private World? world;

    [AudioCaptureFact]
    public void The_real_device_opens_against_the_capture_plugin() => Assert.IsType<RaylibAudioDevice>(capture.Device);

    [AudioCaptureFact]
    public void A_played_sound_is_heard_on_both_sides()
    {
        var (left, right) = Levels(PlayAndCapture(source => { }));

        Assert.True(left > 0.1f && right > 0.1f, $"levels {left} and {right}");
    }

    [AudioCaptureFact]
    public void A_muted_sound_is_silence()
    {
        var (left, right) = Levels(PlayAndCapture(source => source.Mute = true));

        Assert.Equal((0f, 0f), (left, right));
    }

    [AudioCaptureFact]
    public void A_left_pan_is_heard_on_the_left()
    {
        var (left, right) = Levels(PlayAndCapture(source => source.PanStereo = -1));

        Assert.True(left > 0.1f && right < left / 10, $"left {left}, right {right}");
    }

    [AudioCaptureFact]
    public void The_listener_at_0_silences_a_sound_but_not_one_that_ignores_it_as_music_does()
    {
        var sound = Levels(PlayAndCapture(source => World.Audio.ListenerVolume = 0));
        var music = Levels(PlayAndCapture(source =>
        {
            World.Audio.ListenerVolume = 0;
            source.IgnoreListenerVolume = true;
        }));

        Assert.Equal((0f, 0f), sound);
        Assert.True(music.Left > 0.1f && music.Right > 0.1f, $"levels {music}");
    }

    // A looping source streams its clip, fed a frame at a time; this device mixes far faster than the frames come, so
    // the stream is heard in bursts among silence: look for it over up to a minute of mixed sound.
    [AudioCaptureFact]
    public void A_looping_source_is_streamed_and_heard()
    {
        var source = NewTone(source => source.Loop = true);
        var from = capture.CapturedBytes;
        source.Play();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var loudest = 0f;
        while (loudest < 0.1f && capture.CapturedBytes - from < 60 * BytesPerSecond)
        {
            Assert.True(waited.Elapsed < Patience, $"the device mixed {capture.CapturedBytes - from} bytes in {Patience.TotalSeconds} s");
            World.RunFrame();
            Thread.Sleep(1);
            var upTo = capture.CapturedBytes;
            var (left, right) = Levels(capture.Read(from, (int)Math.Min(upTo - from, BytesPerSecond)));
            loudest = Math.Max(loudest, Math.Min(left, right));
            from = Math.Max(from, upTo - BytesPerSecond);
        }

        Assert.True(loudest >= 0.1f, "the stream was never heard");
    }

    public void Dispose()
    {
        if (world is not null)
        {
            world.Audio.Device = new NullAudioDevice("test over");
            world.Dispose();
        }
        log.Dispose();
    }

    private World World => world ??= NewWorld();

    private World NewWorld()
    {
        var created = new World(clock, log, new GlobalRandom(1));
        created.Scenes.Register("Audio", _ => { });
        created.Scenes.LoadScene("Audio");
        created.Audio.Device = capture.Device;
        return created;
    }

    // Plays a quarter second of a 440 Hz tone and reads what the device mixed from just before the play to well past
    // the tone's end. The world's clock stands still meanwhile, so only the device decides when the tone is over; and
    // since the device may mix a great deal between any two lines here, the end is counted from after the frame that
    // handed it the tone.
    private float[] PlayAndCapture(Action<AudioSource> arrange)
    {
        var source = NewTone(arrange);
        var start = capture.CapturedBytes;
        source.Play();
        World.RunFrame();
        var end = capture.CapturedBytes + (long)(source.Clip!.Length * BytesPerSecond) + BytesPerSecond;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (capture.CapturedBytes < end)
        {
            Assert.True(waited.Elapsed < Patience, $"the device mixed {capture.CapturedBytes - start} bytes of {end - start} in {Patience.TotalSeconds} s");
            World.RunFrame();
            Thread.Sleep(5);
        }
        return capture.Read(start, checked((int)(end - start)));
    }

    private AudioSource NewTone(Action<AudioSource> arrange)
    {
        foreach (var old in World.Audio.Sources.ToArray()) SceneObject.DestroyNow(old.SceneObject);
        World.RunFrame();
        var source = new SceneObject("Tone", World.Scenes.ActiveScene).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Tone();
        arrange(source);
        return source;
    }

    private static (float Left, float Right) Levels(float[] stereo)
    {
        var (left, right) = (0f, 0f);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            Assert.True(float.IsFinite(stereo[i]) && Math.Abs(stereo[i]) <= 1.5f, $"sample {i} is {stereo[i]}: not a float mix");
            left = Math.Max(left, Math.Abs(stereo[i]));
            right = Math.Max(right, Math.Abs(stereo[i + 1]));
        }
        return (left, right);
    }

    private static AudioClip Tone()
    {
        const int Rate = 48000;
        var samples = new float[Rate / 4];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * 440 * i / Rate);
        return new AudioClip("tone", Rate, 1, samples);
    }
}
