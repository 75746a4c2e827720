using Kelto;
using Sprintfield.Engine.UI;

namespace Modules.Collection;

/// <summary>
/// The item selected on the shop screen and the category it came from. It answers for the selected item, so views
/// bound to it show whichever item is selected; with none selected they must not read it (draw conditions guard them).
/// </summary>
public sealed class SelectedItemModel : ItemModelBase
{
    public IItemModel? Model { get; set; }

    public IItemsCategoryModel? ItemCategory { get; set; }

    public override int Id => Model!.Id;
    public override Sprite? Icon => Model!.Icon;
    public override string Name => Model!.Name;

    public override bool IsUnlocked
    {
        get => Model!.IsUnlocked;
        set => base.IsUnlocked = value;
    }

    public override bool IsEquipped
    {
        get => Model!.IsEquipped;
        set => base.IsEquipped = value;
    }

    public override IItemsCatalogueModel? CatalogueModel => Model!.CatalogueModel;

    public override void Unlock() => Model!.Unlock();

    public override void Equip() => Model!.Equip();

    public override void UnEquip() => Model!.UnEquip();

    /// <summary>Selects the request's item and announces it; an unlocked item is also equipped, which takes off one already worn.</summary>
    public void SelectItem(RequestSelectItemMessage selectMessage)
    {
        Model = selectMessage.itemModel;
        ItemCategory = selectMessage.categoryModel;
        GlobalMessagesHub.Instance.Dispatch(SelectedItemUpdatedMessage.Instance);
        if (Model is { IsUnlocked: true } selected) selected.Equip();
    }

    // Named in logs before anything is selected, when the forwarding properties may not be read.
    public override string ToString() => nameof(SelectedItemModel) + "(" + (Model?.Name ?? "none") + ")";
}
