using BenchmarkDotNet.Attributes;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.UI;

namespace Sprintfield.Bench;

/// <summary>
/// The game's canvas on a 540x960 screen showing a screen that keeps moving (<see cref="TimedScreen"/>): a bar
/// animating with a number counted alongside, a timer bar refreshed every frame and a seconds countdown refreshed
/// every second, under the game's log filter. One frame, after the screen's first show.
/// </summary>
[MemoryDiagnoser]
public class TimedScreenBenchmarks
{
    private ManualClock clock = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        TimedScreen.ShowOnGameCanvas(world, Frames);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }
}
