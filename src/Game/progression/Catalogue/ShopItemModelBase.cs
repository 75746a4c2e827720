using System.Globalization;
using Kelto;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// A cosmetic item with its shop terms: a coin price, an optional rewarded-video unlock and, set when the arenas wake,
/// an arena reward role. Equipping and taking off go through the owning collection, which keeps one item of its kind
/// equipped and saves it; the videos watched toward an item live in the saved table of its kind.
/// </summary>
public abstract class ShopItemModelBase : ItemModelBase, IShopItemModel
{
    [Required] public GameStateManager? gameStateManager;
    [Required] public AllArenasModel? allArenasModel;
    public bool isRvItem;
    public int totalRvs;
    public int coinsPrice;

    private bool isArenaItem;
    private int arenaIndex;
    private AllShopItemsModelBase? allShopItemsModel;

    public bool IsArenaItem
    {
        get => isArenaItem;
        set => isArenaItem = value;
    }

    /// <summary>The arena whose reward it is; -1 for the onboarding arena.</summary>
    public virtual int ArenaIndex
    {
        get => arenaIndex;
        set => arenaIndex = value;
    }

    public virtual int CoinsPrice => coinsPrice;

    /// <summary>
    /// A video item by its terms, or the reward of an arena already passed: once past the onboarding arena, one
    /// other than the current arena and not beyond the furthest reached (the onboarding rewards always pass).
    /// </summary>
    public virtual bool IsRvItem
    {
        get
        {
            if (isRvItem) return true;
            if (!isArenaItem || allArenasModel!.IsInOnboardingArena || GameState.Instance is not { } state) return false;
            return arenaIndex != state.CurrentArenaIndex && arenaIndex <= (long)state.MaxArenaIndex;
        }
    }

    public virtual int ItemRvsWatched => RvsWatchedPerItem.TryGetValue(Id, out var entry) ? (int)entry.RvsWatched : 0;

    public virtual int TotalRvs => totalRvs;

    /// <summary>The saved table of videos watched toward items of this kind, by item id.</summary>
    protected abstract Dictionary<int, GameState.ItemRvsWatched> RvsWatchedPerItem { get; }

    public AllShopItemsModelBase? AllShopItemsModel => allShopItemsModel;

    public override IItemsCatalogueModel? CatalogueModel => catalogueModel;

    public void Initialize(AllShopItemsModelBase allItemsModel)
    {
        allShopItemsModel = allItemsModel;
        catalogueModel = allItemsModel.catalogueModel;
    }

    /// <summary>One more video, up to the number needed, saved at once; nothing once that number is reached.</summary>
    public virtual void IncreaseRvsCount()
    {
        var table = RvsWatchedPerItem;
        if (table.TryGetValue(Id, out var entry))
        {
            if (entry.RvsWatched >= totalRvs) return;
            entry.RvsWatched++;
        }
        else
        {
            table.Add(Id, new GameState.ItemRvsWatched { ItemId = (uint)Id, RvsWatched = 1 });
        }
        gameStateManager?.Save();
    }

    /// <summary>Puts it on in place of the item of its kind worn so far; equipping the item already worn takes it off.</summary>
    public override void Equip()
    {
        var collection = allShopItemsModel!;
        if (ReferenceEquals(collection.CurrentlyEquippedItem, this))
        {
            UnEquip();
            return;
        }
        // What is worn is the collection's saved id: the item's own flag is left down.
        base.UnEquip();
        collection.CurrentlyEquippedItem = this;
        GlobalMessagesHub.Instance.Dispatch(new ItemEquippedMessage(this));
    }

    public override void UnEquip()
    {
        base.UnEquip();
        var collection = allShopItemsModel!;
        if (!ReferenceEquals(collection.CurrentlyEquippedItem, this)) return;
        collection.CurrentlyEquippedItem = null;
        GlobalMessagesHub.Instance.Dispatch(new ItemUnequippedMessage(this));
    }

    public override string? GetString(int index) => index switch
    {
        (int)ShopItemsStringValuesEnum.Price => coinsPrice.ToString(CultureInfo.InvariantCulture),
        (int)ShopItemsStringValuesEnum.RvsWatched => ItemRvsWatched.ToString(CultureInfo.InvariantCulture),
        (int)ShopItemsStringValuesEnum.RvsCount => totalRvs.ToString(CultureInfo.InvariantCulture),
        (int)ShopItemsStringValuesEnum.ArenaName => arenaIndex < 0 ? allArenasModel!.OnboardingArena.Name : allArenasModel!.Arenas[arenaIndex].Name,
        _ => base.GetString(index),
    };

    public override HashSet<Type>? GetStringValuesEnum()
    {
        var values = base.GetStringValuesEnum()!;
        values.Add(typeof(ShopItemsStringValuesEnum));
        return values;
    }
}
