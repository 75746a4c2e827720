using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>Whether the selected catalogue has this catalogue's index, compared with <see cref="drawIfSelected"/>.</summary>
public sealed class DrawIfSelectedCatalogue : Component, IShouldDraw
{
    [Required] public SelectedItemsCatalogueModel? selectedCatalogueModel;
    [Required] public ItemsCatalogueModel? catalogueModel;
    public bool drawIfSelected = true;

    public bool ShouldDraw(object? message) => (selectedCatalogueModel!.Index == catalogueModel!.index) == drawIfSelected;
}
