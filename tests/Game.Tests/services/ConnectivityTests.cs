/*
 * Checks the connection checker against the offline switch in the fixture's settings. Each test
 * wakes the checker with OnGameAwake, then flips the switch and calls GetIsConnected, which is the
 * call that notices a change and publishes it. A hub probe writes both the message and the state
 * read while handling it into one journal, so the order of its entries is part of what is tested.
 */
using Kelto;
using Kelto.Web;
using Kelto.Web.Messages;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core.Messages;

namespace Sprintfield.Game.Tests.Services;

public sealed class ConnectivityTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly List<string> journal = [];
    private readonly InternetConnectionChecker checker;

    public ConnectivityTests()
    {
        checker = new InternetConnectionChecker { settings = fixture.Settings };
        // The reaction asks the checker again from inside the announcement, so publishing before
        // the new state is stored would show up as a wrong or repeated journal entry.
        GlobalMessagesHub.Instance.Subscribe<ConnectionStateUpdatedMessage>(new HubProbe("hub", journal)
        {
            Reaction = _ => journal.Add("reads " + checker.GetIsConnected()),
        });
    }

    public void Dispose() => fixture.Dispose();

    // Online by default (no switch set); whichever it is at start is the first state, not a change.
    [Theory]
    [InlineData(null, true)]
    [InlineData(true, false)]
    public void The_state_at_start_follows_the_offline_switch_and_is_no_change(bool? offline, bool connected)
    {
        if (offline.HasValue) fixture.Settings.Offline = offline.Value;
        checker.OnGameAwake();

        Assert.Equal(connected, checker.GetIsConnected());
        Assert.Empty(journal);
    }

    [Fact]
    public void The_offline_switch_is_seen_at_the_next_call_and_each_change_is_announced_once_with_the_new_state()
    {
        checker.OnGameAwake();

        fixture.Settings.Offline = true;
        Assert.False(checker.GetIsConnected());
        // A second read with the switch unchanged must add nothing: two flips give four journal
        // entries.
        Assert.False(checker.GetIsConnected());
        fixture.Settings.Offline = false;
        Assert.True(checker.GetIsConnected());

        Assert.Equal(["hub:ConnectionStateUpdatedMessage", "reads False", "hub:ConnectionStateUpdatedMessage", "reads True"], journal);
    }
}
