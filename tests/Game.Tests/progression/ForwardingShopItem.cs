using Product;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>A shop cell that shows another item and forwards every question to it, as the shop's list cells do.</summary>
internal sealed class ForwardingShopItem(IShopItemModel item) : IShopItemModel
{
    public int Id => item.Id;
    public string Name => item.Name;
    public int CoinsPrice => item.CoinsPrice;
}
