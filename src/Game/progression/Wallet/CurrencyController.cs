using Kelto;
using Kelto.Reporting;

namespace Product;

/// <summary>
/// The coin wallet, so far only what the race calls: the balance, the shop's balance mark and <see cref="EarnCoins"/>.
/// The balance is the saved state's <c>Coins</c>.
/// </summary>
public sealed class CurrencyController : ScriptableController
{
    public GameStateManager? gameStateManager;
    public BIController? bi;

    private int coinsWhenOpenedShop;

    /// <summary>Writing does not save. With no record loaded the balance reads 0 and writes are dropped.</summary>
    public int TotalCoins
    {
        get => (int)(GameState.Instance?.Coins ?? 0);
        set
        {
            if (GameState.Instance is { } state) state.Coins = (uint)value;
        }
    }

    public int CoinsWhenOpenedShop
    {
        get => coinsWhenOpenedShop;
        set => coinsWhenOpenedShop = value;
    }

    /// <summary>Adds, saves, reports the currency event and announces the change.</summary>
    public void EarnCoins(int rewardAmount, ItemType itemType, string itemId)
    {
        TotalCoins += rewardAmount;
        gameStateManager?.Save();
        bi?.GameAnalytics.EventVirtualCurrency(false, nameof(Currency.Coins), rewardAmount, itemType.ToString(), itemId);
        GlobalMessagesHub.Instance.Dispatch(CoinsCollectedMessage.Instance);
        GlobalMessagesHub.Instance.Dispatch(SelectedCatalogueUpdatedMessage.Instance);
    }
}
