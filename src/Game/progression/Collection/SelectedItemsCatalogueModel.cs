using Kelto;

namespace Modules.Collection;

/// <summary>The catalogue (tab) selected on the shop screen.</summary>
public sealed class SelectedItemsCatalogueModel : ScriptableModel, IItemsCatalogueModel
{
    public IItemsCatalogueModel? Model { get; set; }

    public int Index => Model!.Index;

    public IItemsCategoryModel[] ItemsCategories => Model!.ItemsCategories;
}
