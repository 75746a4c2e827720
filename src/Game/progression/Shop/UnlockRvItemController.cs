using System.Globalization;
using Kelto;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Counts the rewarded videos watched toward a video item and, on the last one needed, adds, unlocks, equips and
/// selects it. A failed video changes nothing.
/// </summary>
public sealed class UnlockRvItemController : ScriptableController, IMessageHandler
{
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    [Required] public SelectedItemModel? selectedItemModel;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RvWatchedToUnlockRvItemMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<ShopItemUnlockRewardFailedMessage>(this);
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RvWatchedToUnlockRvItemMessage)) RequestUnlockItem(((RvWatchedToUnlockRvItemMessage)message).ItemModel);
        else if (type == typeof(ShopItemUnlockRewardFailedMessage)) DebugLog.LogError("Failed to play rewarded video to unlock RV item");
    }

    /// <summary>One more video toward the item; the last one needed unlocks it. An unknown or owned item changes nothing.</summary>
    public void RequestUnlockItem(IShopItemModel itemToUnlock)
    {
        var collection = AllShopItemsModelBase.Of(itemToUnlock, allHatsModel!, allSkinsModel!, allAccessoriesModel!);
        if (!collection.CanAdd(itemToUnlock.Id)) return;
        itemToUnlock.IncreaseRvsCount();
        if (itemToUnlock.ItemRvsWatched >= itemToUnlock.TotalRvs)
        {
            collection.AddItem(itemToUnlock.Id);
            itemToUnlock.Unlock();
            itemToUnlock.Equip();
            selectedItemModel!.Model = itemToUnlock;
            GlobalMessagesHub.Instance.Dispatch(new SelectedItemUpdatedMessage());
            return;
        }
        // The normal path while videos are still missing, logged at error level as it always was.
        DebugLog.LogError("Tried to unlock " + itemToUnlock.Name + ", " + string.Format(CultureInfo.InvariantCulture, "watch {0} to unlock the item", itemToUnlock.TotalRvs - itemToUnlock.ItemRvsWatched));
    }
}
