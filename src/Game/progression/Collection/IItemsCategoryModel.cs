using Kelto;

namespace Modules.Collection;

/// <summary>The items of one category of a catalogue (bought with coins, unlocked by videos, arena rewards), in order.</summary>
public interface IItemsCategoryModel : IStringModel
{
    ItemCategory Category { get; }
    List<IItemModel> Items { get; }
    int GetItemsCount();
    IItemModel GetItemAt(int index);
}
