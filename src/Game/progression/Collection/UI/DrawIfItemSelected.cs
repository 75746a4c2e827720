using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>Whether the item is the selected one (same id, catalogue of the same index), compared with <see cref="drawIfSelected"/>.</summary>
public sealed class DrawIfItemSelected : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IItemModel"/>.</summary>
    [Required] public object? itemModel;
    public bool drawIfSelected = true;
    [Required] public SelectedItemModel? selectedItem;

    public bool ShouldDraw(object? message)
    {
        var item = (IItemModel)itemModel!;
        var selected = selectedItem!.Model is { } chosen && chosen.Id == item.Id && chosen.CatalogueModel?.Index == item.CatalogueModel?.Index;
        return selected == drawIfSelected;
    }
}
