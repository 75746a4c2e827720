using Modules.Collection;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The game's cosmetic catalogue: the hats (catalogue 0), skins (1) and accessories (2), each with its coin items, video
/// items and arena rewards, tied to the collections the race and the shop read. Made once per process.
/// </summary>
public static class ShopCatalogue
{
    public const int HatsIndex = 0;
    public const int SkinsIndex = 1;
    public const int AccessoriesIndex = 2;

    /// <summary>The arena rewards in ladder order, the onboarding arena's first: (catalogue index, item id).</summary>
    public static readonly (int Catalogue, int Id)[] ArenaRewardOrder =
    [
        (HatsIndex, 10), (SkinsIndex, 10), (AccessoriesIndex, 6), (HatsIndex, 11), (SkinsIndex, 11),
    ];

    /// <summary>Builds the three catalogues and gives each collection its own; the collections fill themselves from them when initialised.</summary>
    public static void Fill(World world, AllHatsModel hats, AllSkinsModel skins, AllAccessoriesModel accessories)
    {
        var templates = world.Scenes.Templates;
        hats.catalogueModel = HatCatalogue.Build(templates);
        skins.catalogueModel = SkinCatalogue.Build();
        accessories.catalogueModel = AccessoryCatalogue.Build(templates);
    }

    /// <summary>Every item of the catalogue, category by category.</summary>
    public static IEnumerable<IItemModel> Items(IItemsCatalogueModel catalogue) => catalogue.ItemsCategories.SelectMany(category => category.Items);
}
