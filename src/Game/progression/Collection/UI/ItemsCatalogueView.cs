using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>
/// Lays one catalogue out as pages of item cells, once, when it is created: each category in pages of at most
/// <see cref="maxItemsPerPanel"/> items from the panel pool on its object, numbered across categories, the first page
/// made becoming the current one; then the static panels among its children get the static category's items.
/// </summary>
public sealed class ItemsCatalogueView : UIViewEmptyBase, IShowUIMessagesSubscriber, IRefreshUIMessagesSubscriber
{
    [Required] public ItemsCatalogueModel? itemsCatalogueModel;
    public int maxItemsPerPanel = 6;
    [Required] public CurrentItemsPanelModel? currentPanelModel;
    /// <summary>Any object implementing <see cref="IItemsCategoryModel"/>, or none when there are no static panels.</summary>
    public object? staticPanelsCategoryModel;

    private GameObjectPool? panelsPool;
    private int panelsCount;
    private readonly List<PoolableItemsPanelModel> staticPanels = [];
    private readonly List<PoolableItemsPanelModel> panels = [];

    /// <summary>The pages it made, in their order.</summary>
    public IReadOnlyList<PoolableItemsPanelModel> Panels => panels;

    protected override void OnCreate()
    {
        panelsPool = GetComponent<GameObjectPool>();
        panelsPool?.ReturnAll();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject is { ActiveSelf: true } child && child.GetComponent<PoolableItemsPanelModel>() is { } panel) staticPanels.Add(panel);
        }
        PopulateItemsPanels();
        PopulateStaticPanels();
    }

    public void SubscribeToShowMessages(UIController controller) { }

    public void SubscribeToRefreshMessages(UIController controller) { }

    private void PopulateItemsPanels()
    {
        foreach (var category in itemsCatalogueModel!.ItemsCategories)
        {
            var count = category.GetItemsCount();
            for (var start = 0; start < count; start += maxItemsPerPanel)
            {
                var items = new IItemModel[Math.Min(maxItemsPerPanel, count - start)];
                for (var j = 0; j < items.Length; j++) items[j] = category.GetItemAt(start + j);
                var panel = panelsPool!.Borrow<PoolableItemsPanelModel>(items, category, panelsCount++);
                panels.Add(panel);
                if (currentPanelModel!.CurrentPanel is null) currentPanelModel.CurrentPanel = panel;
            }
        }
    }

    private void PopulateStaticPanels()
    {
        if (staticPanels.Count == 0) return;
        var category = (IItemsCategoryModel)staticPanelsCategoryModel!;
        var remaining = category.GetItemsCount();
        for (var i = 0; i < staticPanels.Count; i++)
        {
            var items = new IItemModel[Math.Max(0, Math.Min(maxItemsPerPanel, remaining))];
            for (var j = 0; j < items.Length; j++) items[j] = category.GetItemAt(i * maxItemsPerPanel + j);
            var panel = staticPanels[i];
            panel.Activate([items, category, panelsCount++]);
            panel.Transform.SetAsLastSibling();
            panels.Add(panel);
            remaining -= items.Length;
        }
    }
}
