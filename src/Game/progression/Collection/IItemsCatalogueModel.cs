namespace Modules.Collection;

/// <summary>One kind of item (one tab of the shop), told apart from the others by its index, with its categories in order.</summary>
public interface IItemsCatalogueModel
{
    int Index { get; }
    IItemsCategoryModel[] ItemsCategories { get; }
}
