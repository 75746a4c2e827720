using System.Globalization;
using Kelto;
using Kelto.Reporting;
using Kelto.Utils;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Buys items with coins, and picks the locked item a gift gives. A purchase takes the price, adds the item to its
/// collection, unlocks, equips and selects it, and moves the badge's mark to the new balance; without enough coins it
/// is refused with an error line and an analytics error, and changes nothing.
/// </summary>
public sealed class ShopController : ScriptableController, IMessageHandler
{
    [Required] public BIController? bi;
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    [Required] public SelectedItemModel? selectedItemModel;
    [Required] public CurrencyController? currencyController;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestPurchaseItemMessage>(this);
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(RequestPurchaseItemMessage)) Purchase(((RequestPurchaseItemMessage)message).ItemModel);
    }

    /// <summary>
    /// A locked hat or skin, the kind chosen in proportion to how many of each are locked, then cheaper ones likelier;
    /// none when every hat and skin is owned. Accessories are never given.
    /// </summary>
    public IItemModel? GetRandomLockedItem(FloatRange itemChanceRange)
    {
        var lockedHats = LockedCount(allHatsModel!);
        var lockedSkins = LockedCount(allSkinsModel!);
        if (lockedHats + lockedSkins == 0) return null;
        var collection = RandomUtils.RandBool(lockedHats / (float)(lockedHats + lockedSkins)) ? (AllShopItemsModelBase)allHatsModel! : allSkinsModel!;
        return collection.GetRandomLockedItemWithChance(itemChanceRange);
    }

    private void Purchase(IShopItemModel item)
    {
        var collection = AllShopItemsModelBase.Of(item, allHatsModel!, allSkinsModel!, allAccessoriesModel!);
        if (!collection.CanAdd(item.Id)) return;
        var wallet = currencyController!;
        var price = item.CoinsPrice;
        if (wallet.TotalCoins < price)
        {
            DebugLog.LogError("Tried to purchase " + item.Name + " at " + string.Format(CultureInfo.InvariantCulture, "{0} coins but have only {1}", price, wallet.TotalCoins));
            bi!.GameAnalytics.EventError("Tried to purchase " + item.Name + " at " + string.Format(CultureInfo.InvariantCulture, "{0} coins without enough coins", price));
            return;
        }
        wallet.SpendCoins(item);
        DebugLog.Log(string.Format(CultureInfo.InvariantCulture, "Purchased {0} for {1} coins; {2} left", item.Name, price, wallet.TotalCoins));
        collection.AddItem(item.Id);
        item.Unlock();
        item.Equip();
        selectedItemModel!.Model = item;
        GlobalMessagesHub.Instance.Dispatch(new ItemPurchasedMessage(item));
        wallet.CoinsWhenOpenedShop = wallet.TotalCoins;
        GlobalMessagesHub.Instance.Dispatch(new SelectedItemUpdatedMessage());
    }

    // The unowned items of the collection, so an id saved twice in the owned list still leaves the count in range.
    private static int LockedCount(AllShopItemsModelBase collection)
    {
        var owned = collection.OwnedIds;
        var locked = 0;
        foreach (var item in collection.AllShopItems)
        {
            if (!owned.Contains((uint)item.Id)) locked++;
        }
        return locked;
    }
}
