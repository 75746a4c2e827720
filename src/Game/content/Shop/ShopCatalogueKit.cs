using Modules.Collection;
using Product;

namespace Sprintfield.Game.Content;

/// <summary>
/// How a catalogue is put together: its coin items, its video items (grouped by the videos they need) and its arena
/// rewards, each category in the order given, which is the order the shop shows them in.
/// </summary>
internal static class ShopCatalogueKit
{
    /// <summary>An arena's reward becomes a video item once that arena is passed; this many videos unlock it then.</summary>
    public const int ArenaRewardVideos = 3;

    public static T Coins<T>(this T item, int price) where T : ShopItemModelBase
    {
        item.coinsPrice = price;
        return item;
    }

    public static T Videos<T>(this T item, int videos) where T : ShopItemModelBase
    {
        item.isRvItem = true;
        item.totalRvs = videos;
        return item;
    }

    public static T ArenaReward<T>(this T item) where T : ShopItemModelBase
    {
        item.totalRvs = ArenaRewardVideos;
        return item;
    }

    public static ItemsCatalogueModel Catalogue(int index, ShopItemModelBase[] coins, ShopItemModelBase[] videos, ShopItemModelBase[] rewards) => new()
    {
        index = index,
        itemsCategories =
        [
            new CoinsItemsCategoryModel { itemsGroups = [new ItemsGroupModel { items = coins }] },
            new RVItemsCategoryModel
            {
                itemsGroups = [.. videos.GroupBy(item => item.totalRvs).Select(group => new RVItemsCategoryModel.RVItemsGroup { rvsToUnlock = group.Key, items = [.. group] })],
            },
            new ArenasItemsCategoryModel { itemsGroups = [new ItemsGroupModel { items = rewards }] },
        ],
    };
}
