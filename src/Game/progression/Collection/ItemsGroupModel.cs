namespace Modules.Collection;

/// <summary>A group of items of one category, in order.</summary>
[Serializable]
public class ItemsGroupModel
{
    public IItemModel[] items = [];
}
