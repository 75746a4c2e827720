using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Desktop.Tests.Host;

public class WorldWiringTests
{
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

        Assert.Null(world.Drawer);
        Assert.Null(world.InputSource);
    }

    [Fact]
    public void AWorldGivenInputElsewhereIsRefusedRatherThanSilentlyOverwritten()
    {
        using var world = NewWorld();
        world.InputSource = new Input("elsewhere");

        Assert.Throws<InvalidOperationException>(() => WorldWiring.Connect(world, PumpDevices.None, new Input("script")));
        Assert.Equal("elsewhere", ((Input)world.InputSource).Name);
    }

    private static World NewWorld() => new(new ManualClock(), new LogSink(TextWriter.Null), new GlobalRandom(1));

    private sealed record Drawer(string Name) : IFrameDrawer
    {
        public void Draw(World world) { }
    }

    private sealed record Input(string Name) : IInputSource
    {
        public void Poll(InputState input, GameTime time) { }
    }
}
