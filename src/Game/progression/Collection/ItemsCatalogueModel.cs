using Kelto;

namespace Modules.Collection;

/// <summary>
/// A catalogue asset: one kind of item, its categories in order. The selection checks tell catalogues apart by
/// <see cref="Index"/>; the shop's checks by the object itself.
/// </summary>
public sealed class ItemsCatalogueModel : ScriptableModel, IItemsCatalogueModel
{
    public int index;
    public IItemsCategoryModel[] itemsCategories = [];

    public int Index => index;

    public IItemsCategoryModel[] ItemsCategories => itemsCategories;

    /// <summary>Unlocks every item of every category.</summary>
    public void UnlockAllItems()
    {
        foreach (var category in itemsCategories)
        {
            for (var i = 0; i < category.GetItemsCount(); i++) category.GetItemAt(i).Unlock();
        }
    }

    public override string ToString() => nameof(ItemsCatalogueModel) + " " + index;
}
