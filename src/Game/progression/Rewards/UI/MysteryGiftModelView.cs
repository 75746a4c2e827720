using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// The gift popup's item: the one the last <see cref="MysteryGiftClaimedMessage"/> showing or refreshing it gave,
/// else its default item. Views on the popup bind to it.
/// </summary>
public sealed class MysteryGiftModelView : ItemModelForwarder
{
    /// <summary>Any object implementing <see cref="IItemModel"/>.</summary>
    [Required] public object? defaultItemModel;

    private IItemModel? itemModel;

    public IItemModel? ItemModel => itemModel;

    private IItemModel Item => itemModel ?? (IItemModel)defaultItemModel!;

    protected override IItemModel ReadTarget => Item;

    protected override IItemModel WriteTarget => Item;

    protected override void Take(object? message)
    {
        if (message is MysteryGiftClaimedMessage claimed) itemModel = claimed.MysteryGift;
    }
}
