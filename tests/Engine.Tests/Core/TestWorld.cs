/*
 * Wraps a World with a clock that moves only when told to, a log captured in memory and a fixed
 * random seed, so runs repeat. Construct it, build objects, call Frames, then dispose it.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Core;

/// <summary>A fresh world on a manual clock; each frame advances real time by a fixed delta.</summary>
internal sealed class TestWorld : IDisposable
{
    public const double FrameDelta = 1.0 / 60.0;

    public TestWorld()
    {
        Log = new LogSink(Output);
        World = new World(Clock, Log, new GlobalRandom(1));
        // Registered first, so Main holds scene index 0 and later scenes count from 1.
        World.Scenes.Register("Main", _ => { });
        World.Scenes.LoadScene("Main");
    }

    public ManualClock Clock { get; } = new();
    public StringWriter Output { get; } = new();
    public LogSink Log { get; }
    public World World { get; }

    public void Frames(int count, double delta = FrameDelta)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(delta);
            World.RunFrame();
        }
    }

    public void Dispose()
    {
        // The world goes first because it was handed the log.
        World.Dispose();
        Log.Dispose();
    }
}
