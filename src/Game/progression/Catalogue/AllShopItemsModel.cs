using Kelto;

namespace Product;

/// <summary>
/// A collection of one item class: rebuilt from its catalogue and the saved owned ids at every race scene, and the
/// equipped item kept as the saved id (0 = none). The kinds differ only in their item class and saved fields.
/// </summary>
public abstract class AllShopItemsModel<TItem> : AllShopItemsModelBase where TItem : ShopItemModelBase
{
    private List<IShopItemModel> allItems = [];

    public override List<IShopItemModel> AllShopItems => allItems;

    public override List<uint> OwnedIds
    {
        get => GameState.Instance is { } state ? OwnedIdsOf(state) : [];
        set => SetOwnedIds(GameState.Instance!, value);
    }

    /// <summary>None when the saved id is 0; a saved id that is not owned fails the ownership assertion.</summary>
    public override ShopItemModelBase? CurrentlyEquippedItem
    {
        get
        {
            var id = GameState.Instance is { } state ? EquippedIdOf(state) : 0;
            return id == 0 ? null : GetById((int)id);
        }
        set
        {
            var equipped = value is null ? null : GetById(value.Id);
            SetEquippedId(GameState.Instance!, (uint)(equipped?.Id ?? 0));
            gameStateManager?.Save();
        }
    }

    /// <summary>The collection's items in catalogue order, each tied to it and unlocked exactly when its id is owned.</summary>
    public override void Initialize()
    {
        base.Initialize();
        allItems = [];
        var owned = OwnedIds;
        foreach (var category in catalogueModel!.ItemsCategories)
        {
            foreach (var entry in category.Items)
            {
                if (entry is not TItem item) continue;
                allItems.Add(item);
                item.Initialize(this);
                if (owned.Contains((uint)item.Id)) item.Unlock();
                else item.Lock();
            }
        }
    }

    /// <summary>The owned item with that id; the id must be owned (the assertion names it otherwise).</summary>
    protected TItem? GetById(int id)
    {
        if (!OwnedIds.Contains((uint)id)) DebugLog.Assert(false, NotOwnedText(id));
        foreach (var item in allItems)
        {
            if (item.Id == id) return (TItem)item;
        }
        return null;
    }

    protected abstract string NotOwnedText(int id);

    protected abstract List<uint> OwnedIdsOf(GameState state);

    protected abstract void SetOwnedIds(GameState state, List<uint> ids);

    protected abstract uint EquippedIdOf(GameState state);

    protected abstract void SetEquippedId(GameState state, uint id);
}
