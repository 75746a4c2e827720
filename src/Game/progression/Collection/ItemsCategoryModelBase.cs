using System.Globalization;
using Kelto;

namespace Modules.Collection;

/// <summary>
/// A category asset: its items in groups (asset data). <see cref="Items"/> is every item of every group in order,
/// built on the first read and kept, since the assets live for the whole process.
/// </summary>
public abstract class ItemsCategoryModelBase<T> : ScriptableModel, IItemsCategoryModel where T : ItemsGroupModel
{
    public T[] itemsGroups = [];

    private List<IItemModel>? items;

    public virtual List<IItemModel> Items
    {
        get
        {
            if (items is not null) return items;
            items = [];
            foreach (var group in itemsGroups) items.AddRange(group.items);
            return items;
        }
    }

    public abstract ItemCategory Category { get; }

    public virtual int GetItemsCount()
    {
        var count = 0;
        foreach (var group in itemsGroups) count += group.items.Length;
        return count;
    }

    /// <summary>An index at or beyond the count gives the first item of the first group.</summary>
    public virtual IItemModel GetItemAt(int index)
    {
        var start = 0;
        foreach (var group in itemsGroups)
        {
            if (index >= start && index < start + group.items.Length) return group.items[index - start];
            start += group.items.Length;
        }
        return itemsGroups[0].items[0];
    }

    public int GetUnlockedItems()
    {
        var unlocked = 0;
        foreach (var group in itemsGroups)
        {
            foreach (var item in group.items)
            {
                if (item.IsUnlocked) unlocked++;
            }
        }
        return unlocked;
    }

    public virtual HashSet<Type>? GetStringValuesEnum() => [typeof(ItemsCategeryStringEnumValues)];

    public virtual string? GetString(int index) => index switch
    {
        (int)ItemsCategeryStringEnumValues.Unlocked => GetUnlockedItems().ToString(CultureInfo.InvariantCulture),
        (int)ItemsCategeryStringEnumValues.Count => GetItemsCount().ToString(CultureInfo.InvariantCulture),
        _ => "",
    };
}
