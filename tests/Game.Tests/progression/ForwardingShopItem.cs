using Product;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>A shop cell that shows another item and forwards every question to it, as the shop's list cells do.</summary>
internal sealed class ForwardingShopItem(IShopItemModel item) : IShopItemModel
{
    public int Id => item.Id;
    public Sprite? Icon => item.Icon;
    public string Name => item.Name;
    public bool IsUnlocked => item.IsUnlocked;
    public bool IsEquipped => item.IsEquipped;
    public int CoinsPrice => item.CoinsPrice;

    public void Unlock() => item.Unlock();

    public void Equip() => item.Equip();

    public void UnEquip() => item.UnEquip();

    public string? GetString(int index) => item.GetString(index);

    public HashSet<Type>? GetStringValuesEnum() => item.GetStringValuesEnum();

    public Sprite? GetSprite(int index) => item.GetSprite(index);

    public HashSet<Type>? GetSpriteValuesEnum() => item.GetSpriteValuesEnum();
}
