using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Whether the balance covers the item's price, compared with <see cref="drawIfHasEnoughCoins"/>.</summary>
public sealed class DrawIfHasEnoughCoins : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? shopItemModel;
    [Required] public CurrencyController? currencyController;
    public bool drawIfHasEnoughCoins;

    public bool ShouldDraw(object? message) =>
        (currencyController!.TotalCoins >= ((IShopItemModel)shopItemModel!).CoinsPrice) == drawIfHasEnoughCoins;
}
