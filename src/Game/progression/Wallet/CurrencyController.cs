using System.Globalization;
using Kelto;
using Kelto.Reporting;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// The coin wallet: the one place the balance changes. Rewards go through <see cref="EarnCoins"/>, the one sink
/// through <see cref="SpendCoins"/>; both save at once and report a currency event. The balance is the saved
/// state's <c>Coins</c>. Menus show the balance and the store's video reward through its texts.
/// </summary>
public sealed class CurrencyController : ScriptableController, IStringModel, IMessageHandler
{
    [Required] public GameStateManager? gameStateManager;
    [Required] public BIController? bi;
    /// <summary>Coins paid for the store's rewarded video.</summary>
    public int shopRVCoinReward;

    // The balance when the shop last opened or the last purchase completed; run time only.
    private int coinsWhenOpenedShop;

    /// <summary>
    /// Writing does not save; a value below 0 is kept at 0, with a warning. A saved count beyond the int range reads as
    /// <see cref="int.MaxValue"/>. With no record loaded the balance reads 0 and writes are dropped.
    /// </summary>
    public int TotalCoins
    {
        get => GameState.Instance is { } state ? (int)Math.Min(state.Coins, int.MaxValue) : 0;
        set => SetBalance(value);
    }

    public int CoinsWhenOpenedShop
    {
        get => coinsWhenOpenedShop;
        set => coinsWhenOpenedShop = value;
    }

    public int ShopCoinReward => shopRVCoinReward;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestEarnCoinsMessage>(this);
    }

    /// <summary>Adds, saves, reports a source event and announces the change; handlers run after the save.</summary>
    public void EarnCoins(int rewardAmount, ItemType itemType, string itemId)
    {
        SetBalance((long)TotalCoins + rewardAmount);
        gameStateManager?.Save();
        ReportCurrency(isSpend: false, rewardAmount, itemType, itemId);
        GlobalMessagesHub.Instance.Dispatch(CoinsCollectedMessage.Instance);
        GlobalMessagesHub.Instance.Dispatch(SelectedCatalogueUpdatedMessage.Instance);
    }

    /// <summary>Takes the price off, saves and reports a sink event. The caller has checked that the balance covers it.</summary>
    public void SpendCoins(IShopItemModel itemToPurchase)
    {
        var price = itemToPurchase.CoinsPrice;
        SetBalance((long)TotalCoins - price);
        gameStateManager?.Save();
        // Only an item that is itself a hat counts as one: a forwarding item is reported as a pattern even when it
        // forwards to a hat.
        var itemType = itemToPurchase is IHatModel ? ItemType.Hat : ItemType.Pattern;
        ReportCurrency(isSpend: true, price, itemType, itemToPurchase.Name);
    }

    public string? GetString(int index) => index switch
    {
        (int)CurrencyStringValues.TotalCoins => TotalCoins.ToString(CultureInfo.InvariantCulture),
        (int)CurrencyStringValues.ShopCoinReward => shopRVCoinReward.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    public HashSet<Type>? GetStringValuesEnum() => [typeof(CurrencyStringValues)];

    /// <summary>The editor-wired request: adds at once, announces, but neither saves nor reports.</summary>
    public void OnMessage(object message)
    {
        if (message.GetType() != typeof(RequestEarnCoinsMessage)) return;
        SetBalance((long)TotalCoins + ((RequestEarnCoinsMessage)message).Coins);
        GlobalMessagesHub.Instance.Dispatch(CoinsCollectedMessage.Instance);
    }

    // The saved count is unsigned and the balance an int: only 0 to int.MaxValue means the same in both, so nothing
    // outside it may wrap into the record.
    private static void SetBalance(long balance)
    {
        if (GameState.Instance is not { } state) return;
        var kept = Math.Clamp(balance, 0, int.MaxValue);
        if (kept != balance)
        {
            DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture, "A coin balance of {0} is outside 0 to {1}: kept at {2}", balance, int.MaxValue, kept));
        }
        state.Coins = (uint)kept;
    }

    private void ReportCurrency(bool isSpend, int amount, ItemType itemType, string itemId) =>
        bi?.GameAnalytics.EventVirtualCurrency(isSpend, nameof(Currency.Coins), amount, itemType.ToString(), itemId);
}
