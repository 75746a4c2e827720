using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>
/// One page of item cells: lent with its items, their category and its number, it lends a cell per item from the cell
/// pool among its children and gives its category to the views and cells below it.
/// </summary>
public sealed class PoolableItemsPanelModel : UIViewEmptyBase, IPoolable, IItemsPanelModel
{
    [Required] public ItemsCategoryModelComponent? itemsCategoryModelComponent;

    private IItemsCategoryModel? itemsCategory;
    private IItemModel[] items = [];
    private GameObjectPool? itemsPool;
    private int panelIndex;

    public int Index => panelIndex;

    public IItemsCategoryModel? ItemsCategoryModel => itemsCategory;

    public IItemModel[] Items => items;

    protected override void OnCreate() => GetPool();

    /// <summary>[items (an item array), their category, the panel's number]; cells of an earlier lending are not returned.</summary>
    public int Activate(object[] activateParams)
    {
        items = (IItemModel[])activateParams[0];
        itemsCategory = (IItemsCategoryModel)activateParams[1];
        panelIndex = (int)activateParams[2];
        if (itemsPool is null) GetPool();
        PopulateItems();
        itemsCategoryModelComponent!.Model = itemsCategory;
        return 3;
    }

    public void ReturnSelf() => SceneObject.SetActive(false);

    private void GetPool()
    {
        itemsPool = GetComponentInChildren<GameObjectPool>(includeInactive: true);
        itemsPool?.ReturnAll();
    }

    private void PopulateItems()
    {
        foreach (var item in items) itemsPool!.Borrow<PoolableItemModel>(item);
    }

    public override string ToString() => Name + " (" + nameof(PoolableItemsPanelModel) + " " + panelIndex + ")";
}
