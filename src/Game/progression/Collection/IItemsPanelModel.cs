namespace Modules.Collection;

/// <summary>One page of item cells: its number, the category it shows and its items.</summary>
public interface IItemsPanelModel
{
    int Index { get; }
    IItemsCategoryModel? ItemsCategoryModel { get; }
    IItemModel[] Items { get; }
}
