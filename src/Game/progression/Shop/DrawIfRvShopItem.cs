using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Whether videos unlock the item, compared with <see cref="drawIfRvItem"/>.</summary>
public sealed class DrawIfRvShopItem : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? shopItemModel;
    public bool drawIfRvItem;

    public bool ShouldDraw(object? message) => ((IShopItemModel)shopItemModel!).IsRvItem == drawIfRvItem;
}
