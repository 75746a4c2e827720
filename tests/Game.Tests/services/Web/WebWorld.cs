using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Web;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>
/// A fresh world on a manual clock with the start-up component that hosts the web routines, a saved record for the
/// server-corrected clock, and the given network (the device's, against a loopback server, or a scripted one).
/// </summary>
internal sealed class WebWorld : IDisposable
{
    // Only a cap for a loaded machine: loopback answers come in milliseconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HttpNetwork? device;

    /// <param name="network">Null: the device's network, closed with the fixture.</param>
    public WebWorld(Network? network = null)
    {
        CoreStatics.Reset();
        World = new CoreTestWorld();
        if (network is null) network = new ReachableNetwork(device = new HttpNetwork(TimeSpan.FromSeconds(10)));
        World.World.Network = network;
        // Wired while inactive, so it is created with its model.
        var host = new SceneObject("GameController");
        host.SetActive(false);
        Host = host.AddComponent<GameController>();
        Host.model = new GameModel { AppleAppId = "1" };
        host.SetActive(true);
        GameState.Instance = new GameState();
    }

    public CoreTestWorld World { get; }
    public ManualClock Clock => World.Clock;
    public GameController Host { get; }
    public float Now => World.World.Time.RealTimeSinceStartup;

    /// <summary>The log's texts without the time in front.</summary>
    public IEnumerable<string> Messages => World.Texts.Select(text => text[(text.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    /// <summary>Frames of 1/60 s until the condition holds, giving the network's threads a moment between frames.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "in time: " + what);
            World.Frames(1);
            if (device is not null) Thread.Sleep(1);
        }
    }

    public void Seconds(double seconds) => World.Frames((int)Math.Round(seconds * 60));

    public void Dispose()
    {
        device?.Dispose();
        World.Dispose();
        RealUtcTime.ClearSubscribersForTests();
        CoreStatics.Reset();
    }
}
