using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>
/// Whether the selection came from a category of the given kind, compared with <see cref="drawIfInCategory"/>; with
/// nothing selected (or a selection of no category) it draws only when <see cref="drawIfInCategory"/> is false.
/// </summary>
public sealed class DrawIfSelectedItemCategory : Component, IShouldDraw
{
    public ItemCategory category;
    public bool drawIfInCategory = true;

    private SelectedItemModel? selectedItem;

    protected override void OnCreate() => selectedItem = ServiceLocator.Get<SelectedItemModel>();

    public bool ShouldDraw(object? message)
    {
        if (selectedItem!.Model is null || selectedItem.ItemCategory is not { } from) return !drawIfInCategory;
        return (from.Category == category) == drawIfInCategory;
    }
}
