using Kelto;
using Kelto.UI;
using Sprintfield.Engine.UI;

namespace Modules.Collection;

/// <summary>A collectable item: its id, icon and name, whether it is owned and worn, and owning and wearing it.</summary>
public interface IItemModel : IStringModel, ISpriteModel
{
    int Id { get; }
    Sprite? Icon { get; }
    string Name { get; }
    bool IsUnlocked { get; }
    bool IsEquipped { get; }
    void Unlock();
    void Equip();
    void UnEquip();
}
