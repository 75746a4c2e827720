using Kelto;

namespace Product;

/// <summary>
/// One kind of cosmetic item tied to the saved state, so far only the equipped item: the item of the list whose id
/// the record keeps as equipped (0 = none), none when the list lacks it. The race initialises it at every race scene.
/// </summary>
public abstract class AllShopItemsModelBase<T> : InitializableScriptableModel where T : ShopItemModelBase
{
    public List<T> items = [];

    /// <summary>How often the race asked for the list to be rebuilt from the saved state.</summary>
    public int InitializeCount { get; private set; }

    public T? CurrentlyEquippedItem
    {
        get
        {
            var id = GameState.Instance is { } state ? EquippedId(state) : 0;
            return id == 0 ? null : items.Find(item => item.Id == id);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeCount++;
    }

    protected abstract uint EquippedId(GameState state);
}
