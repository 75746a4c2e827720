using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>Whether the panel shows a category of the given kind, compared with <see cref="drawIfInCategory"/>.</summary>
public sealed class DrawIfPanelCategory : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IItemsPanelModel"/>.</summary>
    [Required] public object? itemsPanel;
    public ItemCategory category;
    public bool drawIfInCategory = true;

    public bool ShouldDraw(object? message) => (((IItemsPanelModel)itemsPanel!).ItemsCategoryModel?.Category == category) == drawIfInCategory;
}
