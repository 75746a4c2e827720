using BenchmarkDotNet.Attributes;

namespace Sprintfield.Bench;

/// <summary>
/// The whole game headless, played by its autoplay, as the host runs it: frames of 1/60 s on a manual clock. One
/// frame of the unattended stage loop (racing, menus, reports and restarts mixed as they come), and one whole stage
/// from its start to the restart after it. Real time per stage is the stage's game time; divide to get the speed-up.
/// </summary>
[MemoryDiagnoser]
public class RaceStageBenchmarks
{
    private HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(seed: 1);
        // Warm up through a whole stage, so every list and pool has its size.
        game.WholeStage();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame() => game.Frame();

    /// <summary>Returns the stage's frames: at 1/60 s each, its game time.</summary>
    [Benchmark]
    public int WholeStage() => game.WholeStage();
}
