using Kelto;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// The confirmation popup's item: whichever item the last <see cref="RequestSetShopConfirmationPopupItemMessage"/>
/// showing or refreshing it named, else its default item. Views on the popup bind to it.
/// </summary>
public sealed class ShopItemModelProxyView : ItemModelForwarder, IShopItemModel
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? defaultItemModel;

    private IShopItemModel? itemModel;

    public IShopItemModel? ItemModel => itemModel;

    private IShopItemModel Item => itemModel ?? (IShopItemModel)defaultItemModel!;

    protected override IItemModel ReadTarget => Item;

    protected override IItemModel WriteTarget => Item;

    public int CoinsPrice => Item.CoinsPrice;
    public int ArenaIndex => Item.ArenaIndex;
    public bool IsRvItem => Item.IsRvItem;
    public int ItemRvsWatched => Item.ItemRvsWatched;
    public int TotalRvs => Item.TotalRvs;

    public void IncreaseRvsCount() => Item.IncreaseRvsCount();

    protected override void Take(object? message)
    {
        if (message is RequestSetShopConfirmationPopupItemMessage set) itemModel = set.ItemModel;
    }
}
