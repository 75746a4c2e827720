/*
 * Wraps one IShopItemModel and answers each property and method by asking the wrapped item at the
 * moment of the call. Nothing is cached here, so a change to the item shows at once, and Unlock or
 * Equip called on the wrapper acts on the item. The wrapper is still an object of its own: code
 * that compares references or tests for a concrete item type sees the wrapper, not the item.
 */
using Modules.Collection;
using Product;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>A shop cell that shows another item and forwards every question to it, as the shop's list cells do.</summary>
internal sealed class ForwardingShopItem(IShopItemModel item) : IShopItemModel
{
    public int Id => item.Id;
    public string Name => item.Name;
    public IItemsCatalogueModel? CatalogueModel => item.CatalogueModel;
    public Sprite? Icon => item.Icon;
    public bool IsUnlocked => item.IsUnlocked;
    public bool IsEquipped => item.IsEquipped;
    public int CoinsPrice => item.CoinsPrice;
    public int ArenaIndex => item.ArenaIndex;
    public bool IsRvItem => item.IsRvItem;
    public int ItemRvsWatched => item.ItemRvsWatched;
    public int TotalRvs => item.TotalRvs;

    public void Unlock() => item.Unlock();
    public void Equip() => item.Equip();
    public void UnEquip() => item.UnEquip();
    public void IncreaseRvsCount() => item.IncreaseRvsCount();
    public string? GetString(int index) => item.GetString(index);
    public HashSet<Type>? GetStringValuesEnum() => item.GetStringValuesEnum();
    public Sprite? GetSprite(int index) => item.GetSprite(index);
    public HashSet<Type>? GetSpriteValuesEnum() => item.GetSpriteValuesEnum();
}
