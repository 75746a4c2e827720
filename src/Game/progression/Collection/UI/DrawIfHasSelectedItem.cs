/*
 * Guards views bound to SelectedItemModel, whose forwarding properties throw while its Model is
 * null.
 */
using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>Draws while an item is selected.</summary>
public sealed class DrawIfHasSelectedItem : Component, IShouldDraw
{
    [Required] public SelectedItemModel? selectedItem;

    public bool ShouldDraw(object? message) => selectedItem!.Model is not null;
}
