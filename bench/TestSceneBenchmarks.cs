using BenchmarkDotNet.Attributes;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;

namespace Sprintfield.Bench;

/// <summary>
/// One headless frame of the render test scene: 40 animated runners on physics bodies round a track of 200 boxes,
/// their dust and the confetti, and the camera brain; with the animators switched off, what they cost shows.
/// </summary>
[MemoryDiagnoser]
public class TestSceneBenchmarks
{
    private ManualClock clock = null!;
    private World world = null!;

    [Params(true, false)]
    public bool Animate { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        world.Scenes.Register(TestScene.Name, TestScene.Build);
        world.Scenes.LoadScene(TestScene.Name);
        foreach (var animator in world.FindAll<Animator>()) animator.Enabled = Animate;
        // Past the falls: every runner is on the track and running.
        for (var i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }
}
