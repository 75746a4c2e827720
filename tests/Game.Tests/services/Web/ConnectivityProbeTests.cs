/*
 * Checks how the tracker judges real HTTP answers, refusals and stalled bodies. Each case builds a
 * URL with the wanted behaviour, wakes the checker, runs frames until its first check is recorded,
 * then reads the state and the next interval. Servers are collected as they are made and disposed
 * before the world.
 */
using Kelto;
using Kelto.Web;
using Sprintfield.Tests.Shared;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>The tracker's probe over the device's network, against a loopback server.</summary>
public sealed class ConnectivityProbeTests : IDisposable
{
    private readonly WebWorld web = new();
    private readonly List<IDisposable> servers = [];

    public void Dispose()
    {
        foreach (var server in servers) server.Dispose();
        web.Dispose();
    }

    public enum Answer { Ok, ServerError, Refused, FirstBytesThenSilence }

    // Starting online (the machine has a network), so a failing probe is a change and a good one is not.
    [Theory]
    [InlineData(Answer.Ok, true)]
    [InlineData(Answer.FirstBytesThenSilence, true)]
    [InlineData(Answer.ServerError, false)]
    [InlineData(Answer.Refused, false)]
    public void A_probe_is_online_when_it_gets_an_answer_without_error_or_its_first_bytes(Answer answer, bool online)
    {
        var checker = new InternetConnectionChecker { urlToPoll = Url(answer) };
        checker.OnGameAwake();
        Assert.True(checker.GetIsConnected(), "reachable at start");

        web.RunUntil(() => checker.LastCheckTime > 0, "the first probe");

        Assert.Equal(online, checker.GetIsConnected());
        // An unchanged state stretches the 20 s base by 1.3 to 26; a change to offline puts it
        // back to 20.
        Assert.Equal(online ? 26 : 20, checker.CurrentInterval, 3);
    }

    private string Url(Answer answer)
    {
        if (answer == Answer.Refused) return LoopbackHttpServer.RefusingUrl();
        // The last case sends "<ht" and keeps the connection open, so the body never ends and only
        // its first bytes can decide.
        var server = new LoopbackHttpServer(_ => answer switch
        {
            Answer.Ok => Reply.Text(200, "OK", "<html/>"),
            Answer.ServerError => Reply.Text(503, "Service Unavailable", ""),
            _ => Reply.Text(200, "OK", "<ht") with { CloseDelimited = true, KeepOpen = true },
        });
        servers.Add(server);
        return server.Url();
    }
}
