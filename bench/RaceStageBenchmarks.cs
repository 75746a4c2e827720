using BenchmarkDotNet.Attributes;
using Module.Stages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game;

namespace Sprintfield.Bench;

/// <summary>
/// The whole game headless, played by its autoplay, as the host runs it: frames of 1/60 s on a manual clock. One
/// frame of the unattended stage loop (racing, menus, reports and restarts mixed as they come), and one whole stage
/// from its start to the restart after it. Real time per stage is the stage's game time; divide to get the speed-up.
/// </summary>
[MemoryDiagnoser]
public class RaceStageBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;

    private string data = null!;
    private ManualClock clock = null!;
    private World world = null!;
    private RestartCounter restarts = null!;

    [GlobalSetup]
    public void Setup()
    {
        data = Directory.CreateTempSubdirectory("sprintfield-bench-").FullName;
        var folders = new DataFolders(data);
        folders.EnsureCreated();
        clock = new ManualClock();
        var log = new LogSink(TextWriter.Null);
        world = new World(clock, log, new GlobalRandom(1)) { Folders = folders, Preferences = new Preferences(folders.PreferencesFilePath, log) };
        SprintfieldGame.Install(world);
        world.InputSource = SprintfieldGame.CreateAutoplay(world);
        world.Scenes.LoadScene(SprintfieldGame.FirstScene);
        restarts = new RestartCounter();
        Kelto.GlobalMessagesHub.Instance.Subscribe<RequestRestartGameMessage>(restarts);
        // Warm up through a whole stage, so every list and pool has its size.
        while (restarts.Count < 1) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(FrameSeconds);
        world.RunFrame();
    }

    /// <summary>Returns the stage's frames: at 1/60 s each, its game time.</summary>
    [Benchmark]
    public int WholeStage()
    {
        var target = restarts.Count + 1;
        var frames = 0;
        while (restarts.Count < target)
        {
            Frame();
            frames++;
        }
        return frames;
    }

    private sealed class RestartCounter : Kelto.IMessageHandler
    {
        public int Count { get; private set; }

        public void OnMessage(object message) => Count++;
    }
}
