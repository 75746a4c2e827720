using Modules.Collection;
using Product;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>Small catalogues for the collections: the items given, all in one coins category, in that order.</summary>
internal static class ItemCatalogues
{
    public static ItemsCatalogueModel Of(int index, params ShopItemModelBase[] items) => new()
    {
        index = index,
        itemsCategories = [new CoinsItemsCategoryModel { itemsGroups = [new ItemsGroupModel { items = items }] }],
    };

    public static AllHatsModel Hats(params HatModel[] hats) => new() { catalogueModel = Of(0, hats) };
}
