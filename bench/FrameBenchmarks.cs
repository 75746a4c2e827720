/*
 * Measures the engine's own per-frame cost with trivial game work. Setup fills one world with
 * moving objects and endless routines, then Frame advances the manual clock by 1/60 s and runs the
 * world once, so simulated time never depends on how fast the machine is.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Bench;

/// <summary>One headless frame of a scene with 1,000 objects that each update every frame, and 200 running routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private ManualClock clock = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        world.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < 1000; i++) new SceneObject($"o{i}", scene).AddComponent<Mover>();
        });
        world.Scenes.LoadScene("Bench");
        var host = new SceneObject("host").AddComponent<Mover>();
        var wait = new WaitForSeconds(0.05f);
        // Even indices resume every frame and odd ones on the wait, 100 of each; 0.05 s spans
        // about three frames of 1/60 s, so the timed ones stay idle in between.
        for (var i = 0; i < 200; i++) host.StartRoutine(i % 2 == 0 ? EveryFrame() : Every(wait));
        for (var i = 0; i < 120; i++) Frame(); // settle lists and buffers
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// The caller passes one shared wait object, so looping here allocates no new one.
    /// </summary>
    private static IEnumerator Every(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    private sealed class Mover : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(0, 0, World.Time.DeltaTime);
    }
}
