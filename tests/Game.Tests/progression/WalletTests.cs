using Kelto;
using Kelto.Reporting;
using Product;
using Sprintfield.Game.Tests.Core.Messages;
using Sprintfield.Game.Tests.Services;

namespace Sprintfield.Game.Tests.Progression;

public sealed class WalletTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly CurrencyController wallet;

    public WalletTests()
    {
        var bi = new BIController { publisherSdk = fixture.Sdks.Publisher, telemetry = fixture.Sdks.AnalyticsTelemetry };
        bi.Init();
        wallet = new CurrencyController { bi = bi };
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Earned_coins_are_added_reported_as_a_source_and_announced()
    {
        GameState.Instance = new GameState { Coins = 40 };
        var journal = new List<string>();
        var probe = new HubProbe("hub", journal) { Reaction = _ => journal.Add("balance " + wallet.TotalCoins) };
        GlobalMessagesHub.Instance.Subscribe<CoinsCollectedMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<SelectedCatalogueUpdatedMessage>(probe);

        wallet.EarnCoins(60, ItemType.Race, "2");

        Assert.Equal(100u, GameState.Instance.Coins);
        Assert.Equal(["hub:CoinsCollectedMessage", "balance 100", "hub:SelectedCatalogueUpdatedMessage", "balance 100"], journal);
        var args = Assert.Single(fixture.Lines("analytics")).GetProperty("args");
        Assert.Equal(("source", "Coins", 60.0, "Race", "2"), (
            args.GetProperty("flow").GetString(), args.GetProperty("currency").GetString(), args.GetProperty("amount").GetDouble(),
            args.GetProperty("itemType").GetString(), args.GetProperty("itemId").GetString()));
    }

    [Fact]
    public void Without_a_loaded_record_the_balance_reads_zero()
    {
        wallet.TotalCoins = 30;

        Assert.Equal(0, wallet.TotalCoins);
    }
}
