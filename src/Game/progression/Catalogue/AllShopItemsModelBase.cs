using Kelto;
using Kelto.Utils;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// One kind of cosmetic item tied to the saved state: the items of its catalogue, which ids the player owns, which
/// item is equipped. Ownership and equipment are saved at once. It also answers the shop's questions: has an item
/// become affordable, and which locked item a gift should give, cheaper ones being likelier.
/// </summary>
public abstract class AllShopItemsModelBase : InitializableScriptableModel
{
    [Required] public GameStateManager? gameStateManager;
    [Required] public CurrencyController? currencyController;
    /// <summary>The catalogue of this kind of item.</summary>
    [Required] public ItemsCatalogueModel? catalogueModel;

    public abstract ShopItemModelBase? CurrentlyEquippedItem { get; set; }

    public abstract List<IShopItemModel> AllShopItems { get; }

    /// <summary>The saved list of owned ids itself.</summary>
    public abstract List<uint> OwnedIds { get; set; }

    public ItemsCatalogueModel? CatalogueModel => catalogueModel;

    /// <summary>The collection an item belongs to: the hats' when it is in their catalogue, else the skins' when in theirs, else the accessories'.</summary>
    public static AllShopItemsModelBase Of(IItemModel item, AllHatsModel hats, AllSkinsModel skins, AllAccessoriesModel accessories) =>
        Find(item, hats, skins, accessories) ?? accessories;

    /// <summary>The collection whose catalogue holds the item; none when no catalogue does.</summary>
    public static AllShopItemsModelBase? Find(IItemModel item, AllHatsModel hats, AllSkinsModel skins, AllAccessoriesModel accessories) =>
        hats.IsInCatalogue(item) ? hats : skins.IsInCatalogue(item) ? skins : accessories.IsInCatalogue(item) ? accessories : null;

    /// <summary>Whether the item is of this collection's catalogue: the very object, not its index.</summary>
    public bool IsInCatalogue(IItemModel itemModel) => catalogueModel is not null && ReferenceEquals(itemModel.CatalogueModel, catalogueModel);

    /// <summary>The first item of the catalogue, in category order, that this collection holds with that id; none when nothing matches.</summary>
    public IShopItemModel? GetItemById(int itemId)
    {
        var items = AllShopItems;
        foreach (var category in catalogueModel!.ItemsCategories)
        {
            foreach (var item in category.Items)
            {
                if (item.Id == itemId && item is IShopItemModel shopItem && items.Contains(shopItem)) return shopItem;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the id may be added as a new possession: one of this collection's items, not owned yet. Otherwise
    /// the reason is logged, and whoever asked changes nothing.
    /// </summary>
    public bool CanAdd(int itemId)
    {
        if (GetItemById(itemId) is not { } item)
        {
            DebugLog.LogWarning($"{GetType().Name}: no item has the id {itemId}; nothing is added");
            return false;
        }
        if (OwnedIds.Contains((uint)itemId))
        {
            DebugLog.LogWarning($"{GetType().Name}: {item.Name} (id {itemId}) is already owned; nothing is added");
            return false;
        }
        return true;
    }

    /// <summary>Adds the id to the owned ones and saves; an unknown or owned id changes nothing (see <see cref="CanAdd"/>).</summary>
    public void AddItem(int itemId)
    {
        if (!CanAdd(itemId)) return;
        OwnedIds.Add((uint)itemId);
        gameStateManager?.Save();
    }

    /// <summary>An unowned item priced above <paramref name="abovePrice"/> and within the balance: with the balance when the shop last opened, a new one became affordable since.</summary>
    public bool HasAvailableItem(int abovePrice)
    {
        var balance = currencyController!.TotalCoins;
        var owned = OwnedIds;
        foreach (var item in AllShopItems)
        {
            if (item.CoinsPrice > abovePrice && item.CoinsPrice <= balance && !owned.Contains((uint)item.Id)) return true;
        }
        return false;
    }

    /// <summary>An unowned item that videos do not unlock, else an unowned video item, cheaper ones likelier; none when everything is owned.</summary>
    public IShopItemModel? GetRandomLockedItemWithChance(FloatRange chanceRange)
    {
        var owned = OwnedIds;
        var candidates = AllShopItems.FindAll(item => !item.IsRvItem && !owned.Contains((uint)item.Id));
        if (candidates.Count == 0) candidates = AllShopItems.FindAll(item => item.IsRvItem && !owned.Contains((uint)item.Id));
        return RandomLockedItemWithChance(chanceRange, candidates);
    }

    /// <summary>
    /// One item drawn by weight: the cheapest (by videos for a video item, else by coins) gets
    /// <see cref="FloatRange.max"/>, the dearest <see cref="FloatRange.min"/>, linearly between.
    /// </summary>
    public static IShopItemModel? RandomLockedItemWithChance(FloatRange chanceRange, List<IShopItemModel> lockedItem)
    {
        var minCost = int.MaxValue;
        var maxCost = 0;
        foreach (var item in lockedItem)
        {
            minCost = Math.Min(minCost, Cost(item));
            maxCost = Math.Max(maxCost, Cost(item));
        }
        if (lockedItem.Count == 0) return null;
        var chances = new RandomUtils.ValueWithChance<IShopItemModel>[lockedItem.Count];
        for (var i = 0; i < chances.Length; i++)
        {
            var t = minCost == maxCost ? 0f : Math.Clamp((Cost(lockedItem[i]) - minCost) / (float)(maxCost - minCost), 0f, 1f);
            chances[i] = new RandomUtils.ValueWithChance<IShopItemModel> { value = lockedItem[i], chance = chanceRange.Lerp(1 - t) };
        }
        return RandomUtils.ChooseRandomWithChances(chances);
    }

    private static int Cost(IShopItemModel item) => item.IsRvItem ? item.TotalRvs : item.CoinsPrice;
}
