/*
 * Checks how WorldWiring.Connect joins a world to the pump's drawer, input and audio device, and
 * to an optional scripted input. Each test builds a world on a manual clock, connects it, looks at
 * what the world then holds, and where the connection succeeds disposes it to see the world put
 * back. The nested drawer, input and sound card do nothing; they exist to be recognised by name or
 * by reference.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Desktop.Tests.Host;

public class WorldWiringTests
{
    /// <summary>
    /// Each row gives whether there is a window, whether there is a script, and the names expected.
    /// With both present the script wins the input, while the drawer still comes from the window.
    /// </summary>
    [Theory]
    [InlineData(true, false, "window", "window")]
    [InlineData(true, true, "window", "script")]
    [InlineData(false, false, null, null)]
    [InlineData(false, true, null, "script")]
    public void TheWorldDrawsWithThePumpsDrawerAndReadsTheScriptBeforeThePumpsInput(bool windowed, bool scripted, string? drawer, string? input)
    {
        using var world = NewWorld();
        var devices = windowed ? new PumpDevices(new Drawer("window"), new Input("window")) : PumpDevices.None;

        using (WorldWiring.Connect(world, devices, scripted ? new Input("script") : null))
        {
            Assert.Equal(drawer, (world.Drawer as Drawer)?.Name);
            Assert.Equal(input, (world.InputSource as Input)?.Name);
        }

        // Disposing the connection must clear both slots, whoever filled them.
        Assert.Null(world.Drawer);
        Assert.Null(world.InputSource);
    }

    [Fact]
    public void AWorldGivenInputElsewhereIsRefusedRatherThanSilentlyOverwritten()
    {
        using var world = NewWorld();
        world.InputSource = new Input("elsewhere");

        // The pump brings no input here, so the clash is between the script and the source already
        // set. The next line shows that the refusal left that source in place.
        Assert.Throws<InvalidOperationException>(() => WorldWiring.Connect(world, PumpDevices.None, new Input("script")));
        Assert.Equal("elsewhere", ((Input)world.InputSource).Name);
    }

    [Theory]
    [InlineData("window", LogType.Info, "Audio plays through a sound card.")]
    [InlineData("no card", LogType.Warning, "Audio plays through the null device (none opened): nothing is heard, sources keep their clocks.")]
    [InlineData(null, LogType.Info, "Audio plays through the null device (no window, no audio device): nothing is heard, sources keep their clocks.")]
    public void TheWorldPlaysThroughThePumpsAudioDeviceOrTheNullOneAndTheLogSaysWhichOnce(string? pumpAudio, LogType level, string line)
    {
        var lines = new List<(LogType, string)>();
        using var log = new LogSink(TextWriter.Null);
        // Subscribed before the world is made, so a line logged by its construction would be
        // caught too.
        log.MessageLogged += (text, _, type) => lines.Add((type, text));
        using var world = new World(new ManualClock(), log, new GlobalRandom(1));
        IAudioDevice? audio = pumpAudio switch
        {
            "window" => new SoundCard(),
            "no card" => new NullAudioDevice("none opened"),
            _ => null,
        };

        using (WorldWiring.Connect(world, new PumpDevices(null, null, audio), null))
        {
            // A null device stands for a pump without audio, where the world must hold a
            // NullAudioDevice rather than nothing.
            if (audio is not null) Assert.Same(audio, world.Audio.Device);
            else Assert.IsType<NullAudioDevice>(world.Audio.Device);
        }

        // Compared after the connection has been disposed, so one entry proves that neither
        // connecting twice over nor disconnecting adds a line.
        Assert.Equal([(level, line)], lines);
        Assert.IsType<NullAudioDevice>(world.Audio.Device);
    }

    private static World NewWorld() => new(new ManualClock(), new LogSink(TextWriter.Null), new GlobalRandom(1));

    private sealed record Drawer(string Name) : IFrameDrawer
    {
        public void Draw(World world) { }
    }

    private sealed class SoundCard : IAudioDevice
    {
        public string Description => "a sound card";
        public void Submit(IReadOnlyList<AudioSource> sources, AudioSystem audio) { }
        public void Release(AudioSource source) { }
    }

    private sealed record Input(string Name) : IInputSource
    {
        public void Poll(InputState input, GameTime time) { }
    }
}
