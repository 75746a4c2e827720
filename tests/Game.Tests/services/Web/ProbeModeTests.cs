/*
 * Drives the full game through losing and regaining its connection, with the probe URL pointed at
 * a loopback server. One flag switches the server between 200 and 503, and a dispatched message
 * asks for each new probe rather than waiting for the poll. While offline, a tap must start no
 * stage and an interstitial load must fail. Answers cross real sockets, so Settle alternates
 * frames and short sleeps until each change arrives.
 */
using Kelto;
using Kelto.Web;
using Kelto.Web.Messages;
using Product;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Web;
using Sprintfield.Game.Services;
using Sprintfield.Game.Tests.Race;
using Sprintfield.Tests.Shared;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>The whole game in probe mode, its probe answered by a loopback server that goes down and comes back.</summary>
public sealed class ProbeModeTests
{
    [Fact]
    public void The_game_goes_offline_when_its_probe_fails_refusing_stages_and_ads_and_online_again_when_it_answers()
    {
        var up = true;
        using var server = new LoopbackHttpServer(_ => up ? Reply.Text(200, "OK", "pong") : Reply.Text(503, "Service Unavailable", ""));
        using var device = new HttpNetwork(TimeSpan.FromSeconds(10));
        using var game = new RaceGame(standIns: "{ \"network\": \"probe\", \"probeUrl\": \"" + server.Url("/ping") + "\" }", network: new ReachableNetwork(device));
        var checker = game.Flow.internetControllerChecker!;
        // The game starts out online, so the state alone would not prove that a probe ran; the
        // check time and the server's record do.
        Assert.True(Settle(game, () => checker.LastCheckTime > 0 && server.Received.Count > 0), "the first probe");
        Assert.True(checker.GetIsConnected());
        Assert.All(server.Received, request => Assert.Equal("/ping", request.Path));

        up = false;
        GlobalMessagesHub.Instance.Dispatch(RequestCheckInternetConnectionMessage.Instance);
        Assert.True(Settle(game, () => !checker.GetIsConnected()), "the failed probe");
        game.Tap();
        game.Frames(60);
        Assert.Equal(0, game.StagesStarted);
        Assert.Contains(game.Lines, line => line.Type == LogType.Error && line.Text.EndsWith(StageController.NotConnectedError, StringComparison.Ordinal));
        game.World.FindFirst<SdksPump>()!.sdks!.AdMediation.LoadInterstitial();
        // The load's failure is looked for in the telemetry only after these frames, not straight
        // after the call.
        game.Frames(90);
        Assert.Contains(game.Telemetry("ads", "InterstitialLoadFailed"), line => line.Contains("520", StringComparison.Ordinal));

        up = true;
        GlobalMessagesHub.Instance.Dispatch(RequestCheckInternetConnectionMessage.Instance);
        Assert.True(Settle(game, checker.GetIsConnected), "the good probe");
        Assert.True(game.StartStage());
    }

    // Frames with a moment between them for the network's threads; the cap is only for a loaded machine.
    private static bool Settle(RaceGame game, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Sleep(1);
        }
        // Asked once more, so a condition met by the last frame before the deadline still counts.
        return condition();
    }
}
