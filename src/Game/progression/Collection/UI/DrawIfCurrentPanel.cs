using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>Whether the panel is the page on screen, compared with <see cref="drawIfCurrent"/>: only the current page of cells shows.</summary>
public sealed class DrawIfCurrentPanel : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IItemsPanelModel"/>.</summary>
    [Required] public object? itemsPanel;
    [Required] public CurrentItemsPanelModel? currentPanelModel;
    public bool drawIfCurrent = true;

    public bool ShouldDraw(object? message) => ReferenceEquals(currentPanelModel!.CurrentPanel, itemsPanel) == drawIfCurrent;
}
