/*
 * Checks the coin balance of CurrencyController through a WalletRig: earning, spending, requests
 * over the global hub and starting coins from remote config. The balance exists in three places
 * that tests compare: TotalCoins as an int, the record's Coins as a uint, and the count in the
 * state file. Hub probes write to a journal to show the order of saving and announcing, and the
 * telemetry shows what was reported. The later tests push the balance past both ends of its range
 * and take the record away.
 */
using Kelto;
using Kelto.Reporting;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services;
using Sprintfield.Game.Tests.Core.Messages;

namespace Sprintfield.Game.Tests.Progression;

public sealed class WalletTests : IDisposable
{
    private readonly WalletRig rig = new();
    private readonly List<string> journal = [];

    public void Dispose() => rig.Dispose();

    // Each announcement with the balance held in the file at that moment.
    private void ProbeAnnouncements()
    {
        // The file is read inside the reaction, while the message is being delivered, so a save
        // that came after the announcement would show the old balance.
        var probe = new HubProbe("hub", journal) { Reaction = _ => journal.Add("on disk " + rig.CoinsOnDisk) };
        GlobalMessagesHub.Instance.Subscribe<CoinsCollectedMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<SelectedCatalogueUpdatedMessage>(probe);
    }

    /// <summary>
    /// The zero row shows that earning nothing is still announced and reported.
    /// </summary>
    [Theory]
    [InlineData(0, ItemType.Race, "1")]
    [InlineData(60, ItemType.RV, "x2")]
    [InlineData(25, ItemType.Arena, "NewArena")]
    public void Earned_coins_are_saved_before_they_are_reported_as_a_source_and_announced(int amount, ItemType itemType, string itemId)
    {
        // Sets the record in memory without saving, so 40 plus the amount can reach the file only
        // through EarnCoins.
        rig.State.Coins = 40;
        ProbeAnnouncements();

        rig.Wallet.EarnCoins(amount, itemType, itemId);

        var balance = 40 + amount;
        Assert.Equal(balance, rig.Wallet.TotalCoins);
        Assert.Equal(["hub:CoinsCollectedMessage", "on disk " + balance, "hub:SelectedCatalogueUpdatedMessage", "on disk " + balance], journal);
        Assert.Equal([("source", "Coins", amount, itemType.ToString(), itemId)], rig.CurrencyEvents());
    }

    /// <summary>
    /// The reported type follows the object handed over, not what it shows: a HatModel gives Hat,
    /// while a wrapper around the same hat gives Pattern, as skins and accessories do.
    /// </summary>
    [Theory]
    [InlineData("hat", "Hat")]
    [InlineData("skin", "Pattern")]
    [InlineData("accessory", "Pattern")]
    [InlineData("cell showing a hat", "Pattern")]
    public void A_purchase_takes_the_price_saves_and_reports_a_sink_typed_by_the_object_bought(string bought, string reportedType)
    {
        IShopItemModel item = bought switch
        {
            "hat" => new HatModel { itemId = 1, displayName = "Cap", coinsPrice = 30 },
            "skin" => new SkinModel { itemId = 1, displayName = "Cap", coinsPrice = 30 },
            "accessory" => new AccessoryModel { itemId = 1, displayName = "Cap", coinsPrice = 30 },
            _ => new ForwardingShopItem(new HatModel { itemId = 1, displayName = "Cap", coinsPrice = 30 }),
        };
        rig.State.Coins = 100;
        ProbeAnnouncements();

        rig.Wallet.SpendCoins(item);

        Assert.Equal(70, rig.Wallet.TotalCoins);
        Assert.Equal(70u, rig.CoinsOnDisk);
        // Spending sends neither of the two probed messages; those belong to earning.
        Assert.Empty(journal);
        Assert.Equal([("sink", "Coins", 30.0, reportedType, "Cap")], rig.CurrencyEvents());
    }

    [Fact]
    public void A_coin_request_raises_the_balance_at_once_but_reaches_the_file_only_with_the_next_save()
    {
        rig.State.Coins = 10;
        // Puts 10 in the file first, so that a later write of 15 can be told apart.
        rig.Start.Manager.Save();
        var generator = new SceneObject("Coins button", World.Current.Scenes.ActiveScene).AddComponent<RequestEarnCoinsMessageGeneratorComponent>();
        generator.coins = 5;
        var announced = new List<string>();
        GlobalMessagesHub.Instance.Subscribe<CoinsCollectedMessage>(new HubProbe("hub", announced) { Reaction = _ => announced.Add("balance " + rig.Wallet.TotalCoins) });

        GlobalMessagesHub.Instance.Dispatch(generator.New());
        // Saves come at most once a second, so two seconds would let a pending one through. The
        // file still holds 10, which shows that the request asked for none.
        rig.RunFor(2);

        Assert.Equal(["hub:CoinsCollectedMessage", "balance 15"], announced);
        Assert.Equal(10u, rig.CoinsOnDisk);
        Assert.Empty(rig.CurrencyEvents());

        rig.Start.Manager.Save();
        Assert.Equal(15u, rig.CoinsOnDisk);
    }

    private bool WarnedOfTheBalance => rig.Start.Lines.Any(line => line.Type == LogType.Warning && line.Text.Contains("A coin balance of", StringComparison.Ordinal));

    /// <summary>
    /// The balance is an int but is saved as a uint, so a plain cast would turn -50 into
    /// 4294967246. Values that are not whole numbers within the int range give 0 and a warning,
    /// even those that are too large, and none falls back to the default of 100.
    /// </summary>
    [Theory]
    [InlineData("250", 250, false)]
    [InlineData("2147483647", int.MaxValue, false)]
    [InlineData("-50", 0, true)]
    [InlineData("-2147483648", 0, true)]
    [InlineData("2.5", 0, true)]
    [InlineData("\"many\"", 0, true)]
    [InlineData("3000000000", 0, true)]
    [InlineData("1e30", 0, true)]
    public void Starting_coins_from_any_remote_value_never_wrap_the_saved_count(string remote, int balance, bool warned)
    {
        // Has to come before initialCoins.Value is read, since that value is looked up in the
        // delivered settings.
        rig.DeliverRemoteConfig("{ \"initialCoins\": " + remote + " }");
        var initialCoins = new RemoteIntParam { key = RemoteKeys.InitialCoins, defaultValue = 100 };

        rig.Wallet.TotalCoins = initialCoins.Value;

        Assert.Equal(balance, rig.Wallet.TotalCoins);
        Assert.Equal((uint)balance, rig.State.Coins);
        Assert.Equal(warned, WarnedOfTheBalance);
    }

    /// <summary>
    /// Both ends are crossed: 2147483637 + 100 would overflow an int and stops at 2147483647, while
    /// 5 - 20 = -15 stops at 0. The spend row shows that the wallet itself does not refuse a price
    /// above the balance: 10 - 30 ends at 0.
    /// </summary>
    public static TheoryData<string, uint, int, int> OutOfRange => new()
    {
        // how the coins change, balance before, amount, balance after
        { "earn", int.MaxValue - 10, 100, int.MaxValue },
        { "earn", int.MaxValue, int.MaxValue, int.MaxValue },
        { "earn", 5, -20, 0 },
        { "request", int.MaxValue - 1, 5, int.MaxValue },
        { "request", 5, int.MinValue, 0 },
        { "spend", 10, 30, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Coins_that_would_leave_the_range_stop_at_its_end_with_a_warning(string change, uint before, int amount, int after)
    {
        rig.State.Coins = before;

        switch (change)
        {
            case "earn": rig.Wallet.EarnCoins(amount, ItemType.RV, "x1"); break;
            case "request": GlobalMessagesHub.Instance.Dispatch(new RequestEarnCoinsMessage(amount)); break;
            // The amount becomes the price of a hat, because SpendCoins takes an item and not a
            // number.
            default: rig.Wallet.SpendCoins(new HatModel { itemId = 1, displayName = "Cap", coinsPrice = amount }); break;
        }

        Assert.Equal(after, rig.Wallet.TotalCoins);
        Assert.Equal((uint)after, rig.State.Coins);
        Assert.True(WarnedOfTheBalance);
    }

    [Fact]
    public void A_saved_count_beyond_the_int_range_reads_as_the_largest_balance()
    {
        // Fits the uint of the record but not the int of the balance.
        rig.State.Coins = 3_000_000_000;

        Assert.Equal(int.MaxValue, rig.Wallet.TotalCoins);
        // Earning zero still writes the balance back and saves it, so the file now holds the
        // capped 2147483647 and no longer 3000000000.
        rig.Wallet.EarnCoins(0, ItemType.Race, "1");
        Assert.Equal((uint)int.MaxValue, rig.CoinsOnDisk);
    }

    [Fact]
    public void Without_a_loaded_record_the_balance_reads_zero()
    {
        GameState.Instance = null;

        // With no record to hold it, the assignment is dropped without an exception, and the
        // balance then reads 0, not 30.
        rig.Wallet.TotalCoins = 30;

        Assert.Equal(0, rig.Wallet.TotalCoins);
    }
}
