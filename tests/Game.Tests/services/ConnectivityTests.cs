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
        GlobalMessagesHub.Instance.Subscribe<ConnectionStateUpdatedMessage>(new HubProbe("hub", journal)
        {
            Reaction = _ => journal.Add("reads " + checker.GetIsConnected()),
        });
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Online_by_default()
    {
        checker.OnGameAwake();

        Assert.True(checker.GetIsConnected());
        Assert.Empty(journal);
    }

    [Fact]
    public void The_offline_switch_is_seen_at_the_next_call_and_each_change_is_announced_once_with_the_new_state()
    {
        checker.OnGameAwake();

        fixture.Settings.Offline = true;
        Assert.False(checker.GetIsConnected());
        Assert.False(checker.GetIsConnected());
        fixture.Settings.Offline = false;
        Assert.True(checker.GetIsConnected());

        Assert.Equal(["hub:ConnectionStateUpdatedMessage", "reads False", "hub:ConnectionStateUpdatedMessage", "reads True"], journal);
    }

    [Fact]
    public void Starting_offline_is_no_change()
    {
        fixture.Settings.Offline = true;
        checker.OnGameAwake();

        Assert.False(checker.GetIsConnected());
        Assert.Empty(journal);
    }
}
