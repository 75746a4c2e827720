using Kelto;

namespace Modules.Collection;

/// <summary>The page of cells on screen; a change of page is announced with <see cref="CurrentPanelChangedMessage"/>.</summary>
public sealed class CurrentItemsPanelModel : ScriptableModel, IItemsPanelModel
{
    private IItemsPanelModel? currentItemsPanel;

    public IItemsPanelModel? CurrentPanel
    {
        get => currentItemsPanel;
        set
        {
            if (ReferenceEquals(currentItemsPanel, value)) return;
            currentItemsPanel = value;
            GlobalMessagesHub.Instance.Dispatch(CurrentPanelChangedMessage.Instance);
        }
    }

    public int Index => currentItemsPanel!.Index;

    public IItemsCategoryModel? ItemsCategoryModel => currentItemsPanel!.ItemsCategoryModel;

    public IItemModel[] Items => currentItemsPanel!.Items;
}
