using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>
/// The module's own unlock of video items by the videos of their group. The game's shop counts videos per item instead,
/// so nothing in the game calls <see cref="OnAfterRvWatched"/>.
/// </summary>
public sealed class RVItemsCategoryController : ScriptableController, IMessageHandler
{
    public SelectedItemModel? selectedItem;
    [Required] public RVItemsCategoryModel? rvItemsCategoryModel;
    [Required] public GameStateManager? gameStateManager;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        selectedItem = ServiceLocator.Get<SelectedItemModel>();
    }

    public void OnMessage(object message) { }

    public void OnAfterRvWatched(IItemModel item)
    {
        if (item.IsUnlocked) return;
        if (rvItemsCategoryModel!.GetRVsLeft(item) != 0)
        {
            gameStateManager!.Save();
        }
        else
        {
            item.Unlock();
            if (selectedItem?.Model is { } selected && selected.Id == item.Id && selected.CatalogueModel?.Index == item.CatalogueModel?.Index)
            {
                item.Equip();
                GlobalMessagesHub.Instance.Dispatch(new RequestPlayUnlockedItemEffectMessage(item));
            }
        }
        GlobalMessagesHub.Instance.Dispatch(WatchedRvForItemMessage.Instance);
    }
}
