using Kelto;
using Kelto.UI;
using Sprintfield.Engine.UI;

namespace Modules.Collection;

/// <summary>
/// A collectable item: an id, an icon, a name, and whether it is unlocked and equipped. Its string and sprite values
/// (<see cref="ItemModelStringValuesEnum"/>, <see cref="ItemModelSpriteValuesEnum"/>) are what views bound to it show.
/// </summary>
public interface IItemModel : IStringModel, ISpriteModel
{
    int Id { get; }
    IItemsCatalogueModel? CatalogueModel { get; }
    Sprite? Icon { get; }
    string Name { get; }
    bool IsUnlocked { get; }
    bool IsEquipped { get; }
    void Unlock();
    void Equip();
    void UnEquip();
}
