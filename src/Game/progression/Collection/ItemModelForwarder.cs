using Kelto.UI;
using Sprintfield.Engine.UI;

namespace Modules.Collection;

/// <summary>
/// A component that stands for an item it holds (a cell, the confirmation popup, the unlock effect), so views bound to
/// it show whichever item is current: reads go to <see cref="ReadTarget"/>, unlocking and equipping to
/// <see cref="WriteTarget"/>.
/// </summary>
public abstract class ItemModelForwarder : UIViewEmptyBase, IItemModel
{
    protected abstract IItemModel ReadTarget { get; }

    protected abstract IItemModel WriteTarget { get; }

    public int Id => ReadTarget.Id;
    public IItemsCatalogueModel? CatalogueModel => ReadTarget.CatalogueModel;
    public Sprite? Icon => ReadTarget.Icon;
    string IItemModel.Name => ReadTarget.Name;
    public bool IsUnlocked => ReadTarget.IsUnlocked;
    public bool IsEquipped => ReadTarget.IsEquipped;

    public void Unlock() => WriteTarget.Unlock();

    public void Equip() => WriteTarget.Equip();

    public void UnEquip() => WriteTarget.UnEquip();

    public string? GetString(int index) => ReadTarget.GetString(index);

    public HashSet<Type>? GetStringValuesEnum() => ReadTarget.GetStringValuesEnum();

    public Sprite? GetSprite(int index) => ReadTarget.GetSprite(index);

    public HashSet<Type>? GetSpriteValuesEnum() => ReadTarget.GetSpriteValuesEnum();

    public override void Show(object? message)
    {
        base.Show(message);
        Take(message);
    }

    public override void Refresh(object? message)
    {
        base.Refresh(message);
        Take(message);
    }

    /// <summary>After each show and refresh: a forwarder that follows a message takes its item from it here.</summary>
    protected virtual void Take(object? message)
    {
    }
}
