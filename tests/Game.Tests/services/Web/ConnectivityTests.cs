/*
 * Pins down the tracker's timing, its state changes and its announcements to within a few frames.
 * The scripted network finishes a request inside the send unless told to hold it, so a probe asked
 * for by message has taken effect when the dispatch returns. Time moves only when a test runs
 * frames through the world. The journal, filled by a hub subscriber, shows which changes were
 * announced and in what order.
 */
using Kelto;
using Kelto.Web;
using Kelto.Web.Messages;
using Sprintfield.Game.Tests.Core.Messages;
using static Sprintfield.Game.Tests.Services.Web.ScriptedNetwork;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>The connectivity tracker over a scripted network that answers inside the send, so every time is exact.</summary>
public sealed class ConnectivityTests : IDisposable
{
    private const string Probe = "https://probe.test/";
    private const float Frame = 1 / 60f;

    private readonly ScriptedNetwork network = new();
    private readonly WebWorld web;
    private readonly InternetConnectionChecker checker = new() { urlToPoll = Probe };
    private readonly List<string> journal = [];

    public ConnectivityTests()
    {
        web = new WebWorld(network);
        // One announcement leaves two entries: the message itself, then the state read from inside
        // the handler. A state stored only after the dispatch would show up here as the old value.
        GlobalMessagesHub.Instance.Subscribe<ConnectionStateUpdatedMessage>(new HubProbe("hub", journal)
        {
            Reaction = _ => journal.Add("reads " + checker.GetIsConnected()),
        });
    }

    public void Dispose() => web.Dispose();

    /// <summary>
    /// Online the 20 s base grows by 1.3 a probe: 26, 33.8 and so on to 74.2586, where the next
    /// step, about 96.5, is cut to 80. Offline it grows by 1.25: 39.0625 would become about 48.8
    /// and is cut to 40.
    /// </summary>
    public static TheoryData<bool, float[]> Intervals => new()
    {
        { true, [26f, 33.8f, 43.94f, 57.122f, 74.2586f, 80f, 80f] },
        { false, [25f, 31.25f, 39.0625f, 40f, 40f] },
    };

    // Offline, the network is unreachable and the probes send nothing; online every probe is answered.
    [Theory]
    [MemberData(nameof(Intervals))]
    public void Each_unchanged_probe_lengthens_the_wait_by_the_states_factor_up_to_its_maximum(bool online, float[] waits)
    {
        // Reachability is set before the checker wakes, so the first probe confirms the starting
        // state and announces nothing.
        network.Reachable = online;
        checker.OnGameAwake();

        // The extra second absorbs the frames by which each wait may run late, so the probe that
        // ends the last wait is still seen.
        var updates = Updates(waits.Sum() + 1);

        Assert.Equal(waits, updates.Select(update => update.Interval).Take(waits.Length), Close);
        // Each probe came one wait after the one before, to the frame.
        for (var i = 1; i < waits.Length; i++) Assert.InRange(updates[i].At - updates[i - 1].At - waits[i - 1], -Frame / 2, 2.5f * Frame);
        // The first probe comes before any wait, hence one more request than there are waits.
        Assert.Equal(online ? waits.Length + 1 : 0, network.Sent.Count);
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_probe_that_changes_the_state_resets_the_wait_and_announces_it_with_the_new_state(bool online)
    {
        network.Next = online ? Outcome.Ok : Outcome.Fail;
        checker.OnGameAwake();
        Updates(60);
        // Several unchanged probes fit in the 60 s, so the wait has grown and the reset to 20
        // below can be told apart from it.
        Assert.True(checker.CurrentInterval > 20);

        network.Next = online ? Outcome.Fail : Outcome.Ok;
        GlobalMessagesHub.Instance.Dispatch(RequestCheckInternetConnectionMessage.Instance);

        Assert.Equal(20, checker.CurrentInterval);
        Assert.Equal(!online, checker.GetIsConnected());
        // The tracker starts online because the network is reachable. In the offline case the
        // first failing probe is therefore already a change, which puts an earlier "reads False"
        // pair in the journal.
        Assert.Equal(online ? ["hub:ConnectionStateUpdatedMessage", "reads False"] : ["hub:ConnectionStateUpdatedMessage", "reads False", "hub:ConnectionStateUpdatedMessage", "reads True"], journal);
    }

    // The poll sleeps on through the loss: the wait it began after the first probe (26 s) still holds.
    [Fact]
    public void A_lost_reachability_is_seen_at_the_next_ask_and_a_regained_one_only_at_the_next_probe()
    {
        checker.OnGameAwake();
        web.Seconds(1);
        Assert.Single(network.Sent);

        network.Reachable = false;
        // Asking is what notices the loss: the call itself updates the state, resets the interval,
        // stamps the time and announces the change, with no probe sent.
        Assert.False(checker.GetIsConnected());
        Assert.Equal((20f, web.Now), (checker.CurrentInterval, checker.LastCheckTime));
        Assert.Equal(["hub:ConnectionStateUpdatedMessage", "reads False"], journal);

        network.Reachable = true;
        // 1 s and 24.9 s make 25.9 s, just short of the 26 s wait; the further 0.2 s carries it
        // past. The reset to 20 has not shortened the sleep already begun.
        web.Seconds(24.9);
        Assert.False(checker.GetIsConnected());
        web.Seconds(0.2);
        Assert.True(checker.GetIsConnected());
        Assert.Equal(2, network.Sent.Count);
        Assert.Equal(["hub:ConnectionStateUpdatedMessage", "reads False", "hub:ConnectionStateUpdatedMessage", "reads True"], journal);
    }

    [Fact]
    public void A_probe_asked_for_while_the_poll_waits_makes_the_poll_skip_its_own_and_wait_from_then()
    {
        checker.OnGameAwake();
        web.Seconds(10);
        GlobalMessagesHub.Instance.Dispatch(RequestCheckInternetConnectionMessage.Instance);
        var asked = web.Now;

        web.Seconds(90);

        // At start, when asked, then a wait of 33.8 s (the second unchanged probe's) after the asked one, not 26 after the first.
        var times = network.Sent.Select(sent => sent.Time).ToArray();
        // The asked probe at 10 s sets a wait of 33.8 s, so the poll passes over 26 s and probes
        // at about 43.8 s, then at about 87.7 s. The run ends at 100 s, before a fifth.
        Assert.Equal(4, times.Length);
        Assert.InRange(times[1], asked - Frame / 2, asked + Frame / 2);
        Assert.InRange(times[2] - asked, 33.8f - Frame / 2, 33.8f + 2.5f * Frame);
        Assert.InRange(times[3] - times[2], 43.94f - Frame / 2, 43.94f + 2.5f * Frame);
    }

    [Fact]
    public void Two_probes_on_their_way_at_once_each_update_the_state_when_they_end()
    {
        network.Next = Outcome.Hold;
        checker.OnGameAwake();
        web.Seconds(1);
        GlobalMessagesHub.Instance.Dispatch(RequestCheckInternetConnectionMessage.Instance);
        Assert.Equal(2, network.Sent.Count);
        // Sending alone changes nothing; the interval moves only when a probe ends.
        Assert.Equal(20, checker.CurrentInterval);

        // Release finishes held requests by the outcome set at that moment, so it has to be
        // switched from Hold first.
        network.Next = Outcome.Ok;
        network.Release();
        web.Seconds(1.1);

        // Two unchanged results stretch the wait twice, 20 to 26 to 33.8; a single one would leave
        // 26.
        Assert.Equal(33.8f, checker.CurrentInterval, 3);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_held_probe_keeps_the_poll_waiting_and_a_state_set_by_message_counts_as_an_update()
    {
        network.Next = Outcome.Hold;
        checker.OnGameAwake();
        web.Seconds(200);
        // The next wait begins only once the probe ends, so even 200 s bring no second request.
        Assert.Single(network.Sent);

        GlobalMessagesHub.Instance.Dispatch(new RequestSetConnectionStateMessage(false));

        Assert.False(checker.GetIsConnected());
        Assert.Equal((20f, web.Now), (checker.CurrentInterval, checker.LastCheckTime));
        Assert.Equal(["hub:ConnectionStateUpdatedMessage", "reads False"], journal);
    }

    [Fact]
    public void A_probe_answers_the_recent_state_and_feeds_the_clock_from_its_date()
    {
        // The device's clock is set 4 min 5 s behind the server's date, so the two sources cannot
        // be confused. The expected 1704164645 is 03:04:05 UTC of that day in Unix seconds.
        web.Clock.UtcNow = new DateTime(2024, 1, 2, 3, 0, 0, DateTimeKind.Utc);
        network.Date = "Tue, 02 Jan 2024 03:04:05 GMT";
        checker.OnGameAwake();
        web.Seconds(1);

        Assert.True(checker.WasRecentlyConnected);
        Assert.False(checker.WasRecentlyDisconnected);
        Assert.Equal(Probe, network.Sent[0].Url);
        Assert.True(RealUtcTime.GotRealTime);
        Assert.Equal(1704164645, RealUtcTime.LastRealTime);
        web.Seconds(10);
        // The state is still online, but 11 s after the start the connection no longer counts as
        // recent.
        Assert.False(checker.WasRecentlyConnected);
    }

    /// <summary>Runs frames for the seconds and returns each update of the state: its time and the new interval.</summary>
    private List<(float At, float Interval)> Updates(double seconds)
    {
        var updates = new List<(float, float)>();
        var last = checker.LastCheckTime;
        for (var frames = (int)(seconds * 60); frames > 0; frames--)
        {
            web.World.Frames(1);
            // A new check time marks an update, so two updates within one frame would count as
            // one. GetIsConnected is not used for this because asking can itself update the state.
            if (checker.LastCheckTime == last) continue;
            last = checker.LastCheckTime;
            updates.Add((last, checker.CurrentInterval));
        }
        return updates;
    }

    private static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}
