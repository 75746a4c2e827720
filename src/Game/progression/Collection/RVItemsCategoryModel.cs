using System.Globalization;
using Kelto;

namespace Modules.Collection;

/// <summary>The items unlocked by watching rewarded videos, grouped by how many videos each group needs.</summary>
public sealed class RVItemsCategoryModel : ItemsCategoryModelBase<RVItemsCategoryModel.RVItemsGroup>
{
    private const int RvsLeftIndex = 2;

    public override ItemCategory Category => ItemCategory.RV;

    /// <summary>
    /// The videos of the first group holding an item with the same id in a catalogue of the same index; an item
    /// outside every group fails an assertion.
    /// </summary>
    public int GetRVsLeft(IItemModel itemModel)
    {
        foreach (var group in itemsGroups)
        {
            foreach (var item in group.items)
            {
                if (item.Id == itemModel.Id && item.CatalogueModel?.Index == itemModel.CatalogueModel?.Index) return group.rvsToUnlock;
            }
        }
        DebugLog.Assert(false, "Called GetRVsLeft(itemId) with non RV type item");
        return -1;
    }

    /// <summary>Index 2 is the videos of the selected item; the others are the category's own.</summary>
    public override string? GetString(int index) =>
        index == RvsLeftIndex
            ? GetRVsLeft(ServiceLocator.Get<SelectedItemModel>()).ToString(CultureInfo.InvariantCulture)
            : base.GetString(index);

    [Serializable]
    public sealed class RVItemsGroup : ItemsGroupModel
    {
        public int rvsToUnlock;
    }
}
