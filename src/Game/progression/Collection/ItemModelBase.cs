using System.Globalization;
using Kelto;
using Sprintfield.Engine.UI;

namespace Modules.Collection;

/// <summary>
/// An item asset: its id, icon, name and flags are asset data, its catalogue is assigned by the collection that owns
/// it. Every operation goes through the virtual properties, so a forwarding item (the selection) answers for another.
/// </summary>
public abstract class ItemModelBase : ScriptableModel, IItemModel
{
    public int itemId;
    /// <summary>Set at run time by the collection that owns the item.</summary>
    public IItemsCatalogueModel? catalogueModel;
    public Sprite? icon;
    public string displayName = "";
    public bool isUnlocked;
    public bool isEquipped;

    public virtual int Id => itemId;
    public virtual Sprite? Icon => icon;
    public virtual string Name => displayName;

    public virtual bool IsUnlocked
    {
        get => isUnlocked;
        set => isUnlocked = value;
    }

    public virtual bool IsEquipped
    {
        get => isEquipped;
        set => isEquipped = value;
    }

    public virtual IItemsCatalogueModel? CatalogueModel => catalogueModel;

    public virtual void Equip() => IsEquipped = true;

    public virtual void UnEquip() => IsEquipped = false;

    public virtual void Unlock() => IsUnlocked = true;

    public void Lock() => IsUnlocked = false;

    public virtual Sprite? GetSprite(int index) => index == (int)ItemModelSpriteValuesEnum.Icon ? Icon : null;

    public virtual HashSet<Type>? GetSpriteValuesEnum() => [typeof(ItemModelSpriteValuesEnum)];

    public virtual string? GetString(int index) => index switch
    {
        (int)ItemModelStringValuesEnum.Id => Id.ToString(CultureInfo.InvariantCulture),
        (int)ItemModelStringValuesEnum.Name => Name,
        _ => "",
    };

    public virtual HashSet<Type>? GetStringValuesEnum() => [typeof(ItemModelStringValuesEnum)];

    public override string ToString() => GetType().Name + "(" + Name + ")";
}
