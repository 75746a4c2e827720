using Kelto;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// One kind of cosmetic item tied to the saved state: which ids are owned and which one is worn (0 = none). The race
/// initialises it at every race scene, which rebuilds each item's owned flag from the record.
/// </summary>
public abstract class AllShopItemsModelBase<T> : InitializableScriptableModel, ShopItemModelBase.IEquipSlot where T : ShopItemModelBase
{
    public List<T> items = [];
    public GameStateManager? gameStateManager;
    public CurrencyController? currencyController;

    /// <summary>How often the race asked for the list to be rebuilt from the saved state.</summary>
    public int InitializeCount { get; private set; }

    public T? CurrentlyEquippedItem
    {
        get
        {
            var id = GameState.Instance is { } state ? EquippedId(state) : 0;
            return id == 0 ? null : items.Find(item => item.Id == id);
        }
        set
        {
            if (GameState.Instance is not { } state) return;
            SetEquippedId(state, (uint)(value?.Id ?? 0));
            gameStateManager?.Save();
        }
    }

    ShopItemModelBase? ShopItemModelBase.IEquipSlot.Equipped
    {
        get => CurrentlyEquippedItem;
        set => CurrentlyEquippedItem = value as T;
    }

    /// <summary>The saved owned ids of this kind; empty with no record loaded.</summary>
    public List<uint> OwnedIds => GameState.Instance is { } state ? OwnedIdsOf(state) : [];

    public override void Initialize()
    {
        base.Initialize();
        InitializeCount++;
        var owned = OwnedIds;
        foreach (var item in items)
        {
            item.Initialize(this);
            if (owned.Contains((uint)item.Id)) item.Unlock();
            else item.Lock();
        }
    }

    /// <summary>Whether the item is one of this kind's.</summary>
    public bool IsInCatalogue(IItemModel itemModel) => itemModel is T item && items.Contains(item);

    /// <summary>Appends the id to the owned ids (again when it is there already) and saves.</summary>
    public void AddItem(int itemId)
    {
        if (GameState.Instance is not { } state) return;
        OwnedIdsOf(state).Add((uint)itemId);
        gameStateManager?.Save();
    }

    /// <summary>Some unowned item costs more than <paramref name="abovePrice"/> and no more than the balance.</summary>
    public bool HasAvailableItem(int abovePrice)
    {
        var balance = currencyController?.TotalCoins ?? 0;
        var owned = OwnedIds;
        foreach (var item in items)
        {
            if (!owned.Contains((uint)item.Id) && item.CoinsPrice > abovePrice && item.CoinsPrice <= balance) return true;
        }
        return false;
    }

    protected abstract uint EquippedId(GameState state);

    protected abstract void SetEquippedId(GameState state, uint id);

    protected abstract List<uint> OwnedIdsOf(GameState state);
}
