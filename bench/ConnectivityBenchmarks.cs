using BenchmarkDotNet.Attributes;
using Kelto;
using Kelto.Web;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Web;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Bench;

/// <summary>
/// A headless frame while the connectivity tracker waits for its next probe, over the default (online) network
/// stand-in, with the online state and the server-corrected clock read once in it. The wait is made long, so every
/// measured frame falls between probes.
/// </summary>
[MemoryDiagnoser]
public class ConnectivityBenchmarks
{
    private ManualClock clock = null!;
    private World world = null!;
    private InternetConnectionChecker checker = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        var settings = new StandInSettings();
        world.Network = new StandInNetwork(settings, Network.None, world.Time);
        checker = new InternetConnectionChecker { urlToPoll = settings.ProbeUrl, basePollConnectionInterval = 1e9f, maxConnectedPollInterval = 1e9f };
        GameState.Instance = new GameState();
        var model = new GameModel { AppleAppId = "1", ScriptableControllers = [new RealUtcTime(), checker] };
        world.Scenes.Register("Bench", scene =>
        {
            var host = new SceneObject("GameController", scene);
            host.SetActive(false);
            host.AddComponent<GameController>().model = model;
            host.SetActive(true);
        });
        world.Scenes.LoadScene("Bench");
        for (var i = 0; i < 120; i++) Frame();
        if (!RealUtcTime.GotRealTime) throw new InvalidOperationException("The first probe should have set the clock.");
    }

    [Benchmark]
    public double Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
        return checker.GetIsConnected() && RealUtcTime.GotRealTime ? RealUtcTime.RealTime : 0;
    }
}
