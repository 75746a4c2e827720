using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>The category of the panel it sits on, so that views and cells below a panel see that panel's category.</summary>
public sealed class ItemsCategoryModelComponent : Component, IItemsCategoryModel
{
    public IItemsCategoryModel? Model { get; set; }

    public ItemCategory Category => Model!.Category;

    public List<IItemModel> Items => Model!.Items;

    public int GetItemsCount() => Model!.GetItemsCount();

    public IItemModel GetItemAt(int index) => Model!.GetItemAt(index);

    public string? GetString(int index) => Model!.GetString(index);

    public HashSet<Type>? GetStringValuesEnum() => Model!.GetStringValuesEnum();
}
