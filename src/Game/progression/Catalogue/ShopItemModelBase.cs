using System.Globalization;
using Kelto;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// A cosmetic item of the shop: what the race reads to dress a runner, its coin price, whether it is owned and worn
/// (rebuilt from the saved state by its collection) and, for an arena's reward, which arena gives it.
/// </summary>
public abstract class ShopItemModelBase : ScriptableModel, IShopItemModel
{
    /// <summary>0 means nothing, so item ids start at 1.</summary>
    public int id;
    public string itemName = "";
    public Sprite? icon;
    public int coinsPrice;
    /// <summary>Names the arena an arena reward belongs to.</summary>
    public AllArenasModel? allArenasModel;

    private bool isUnlocked;
    private bool isEquipped;
    private IEquipSlot? slot;

    public int Id => id;
    public Sprite? Icon => icon;
    public string Name => itemName;
    public int CoinsPrice => coinsPrice;
    public bool IsUnlocked => isUnlocked;
    public bool IsEquipped => isEquipped;

    /// <summary>Set when the controllers wake for the rewards of an arena; the onboarding arena's have index -1.</summary>
    public bool IsArenaItem { get; set; }
    public int ArenaIndex { get; set; }

    public void Unlock() => isUnlocked = true;

    public void Lock() => isUnlocked = false;

    /// <summary>Wearing the worn item takes it off; any other becomes the one worn in its collection.</summary>
    public void Equip()
    {
        if (slot?.Equipped == this)
        {
            UnEquip();
            return;
        }
        isEquipped = true;
        if (slot is null) return;
        slot.Equipped = this;
        GlobalMessagesHub.Instance.Dispatch(new ItemEquippedMessage(this));
    }

    public void UnEquip()
    {
        isEquipped = false;
        if (slot is null || slot.Equipped != this) return;
        slot.Equipped = null;
        GlobalMessagesHub.Instance.Dispatch(new ItemUnequippedMessage(this));
    }

    public string? GetString(int index) => index switch
    {
        0 => id.ToString(CultureInfo.InvariantCulture),
        1 => itemName,
        (int)ShopItemsStringValuesEnum.Price => coinsPrice.ToString(CultureInfo.InvariantCulture),
        (int)ShopItemsStringValuesEnum.ArenaName => ArenaName(),
        _ => "",
    };

    public HashSet<Type>? GetStringValuesEnum() => [typeof(ShopItemsStringValuesEnum)];

    public Sprite? GetSprite(int index) => index == 0 ? icon : null;

    public HashSet<Type>? GetSpriteValuesEnum() => null;

    internal void Initialize(IEquipSlot owner) => slot = owner;

    private string ArenaName()
    {
        if (allArenasModel is null) return "";
        if (ArenaIndex < 0) return allArenasModel.OnboardingArena.Name;
        return ArenaIndex < allArenasModel.ArenasCount ? allArenasModel.Arenas[ArenaIndex].Name : "";
    }

    /// <summary>The collection that keeps which item of a kind is worn.</summary>
    internal interface IEquipSlot
    {
        ShopItemModelBase? Equipped { get; set; }
    }
}
