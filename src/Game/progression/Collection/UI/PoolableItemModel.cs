using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>
/// One item cell: stands for the item it was lent with, or for its default item before that (reads only: unlocking and
/// equipping need an item). Returned or destroyed, it switches its object off.
/// </summary>
public class PoolableItemModel : ItemModelForwarder, IPoolable
{
    /// <summary>Any object implementing <see cref="IItemModel"/>.</summary>
    [Required] public object? defaultItemModel;

    private ItemsCategoryModelComponent? itemsCategoryModelComponent;
    private IItemModel? itemModel;

    public IItemModel? ItemModel => itemModel;

    /// <summary>The category of the panel the cell is on, found once.</summary>
    public ItemsCategoryModelComponent? CategoryModel => itemsCategoryModelComponent ??= GetComponentInParent<ItemsCategoryModelComponent>(includeInactive: true);

    protected override IItemModel ReadTarget => itemModel ?? (IItemModel)defaultItemModel!;

    protected override IItemModel WriteTarget => itemModel!;

    public virtual int Activate(object[] activateParams)
    {
        itemModel = activateParams[0] as IItemModel;
        return 1;
    }

    public virtual void ReturnSelf() => SceneObject.SetActive(false);

    protected override void OnDestroyed()
    {
        SceneObject.SetActive(false);
        base.OnDestroyed();
    }
}
