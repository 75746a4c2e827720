/*
 * Builds a working shop for tests from three hand-made catalogues and the wallet of a WalletRig.
 * The constructor ties the collections and their items to that wallet's state manager, initialises
 * the collections, then wakes the two controllers over the same collections and the same Selected
 * model. Tests act through Buy and WatchVideoFor, which dispatch on the global hub, and read the
 * outcome from State, Wallet, Selected and the log lines.
 */
using Kelto;
using Modules.Collection;
using Product;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>
/// The shop's controllers awake over a wallet on a started game, with small catalogues: hats 1 (100 coins), 2
/// (250 coins) and 3 (3 videos); skins 1 (100 coins) and 2 (2 videos); accessory 1 (50 coins). The collections are
/// initialised from the saved record as a race scene does.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public ShopRig(StateDisk? disk = null)
    {
        // Comes first because Wallet, State and the log lines are all read through it. A null disk
        // makes the wallet rig create and dispose its own; a disk passed in outlives this rig, so
        // a second rig can start from it.
        Money = new WalletRig(disk);
        // Ids repeat between catalogues: hat, skin and accessory 1 all exist, told apart by their
        // catalogue.
        Hats = new AllHatsModel { catalogueModel = ItemCatalogues.Of(0, Item(new HatModel(), 1, "Beanie", 100), Item(new HatModel(), 2, "Top Hat", 250), ForVideos(new HatModel(), 3, "Crown", 3)) };
        Skins = new AllSkinsModel { catalogueModel = ItemCatalogues.Of(1, Item(new SkinModel { skinTexture = new Texture("stripes") }, 1, "Stripes", 100), ForVideos(new SkinModel(), 2, "Dots", 2)) };
        Accessories = new AllAccessoriesModel { catalogueModel = ItemCatalogues.Of(2, Item(new AccessoryModel(), 1, "Shades", 50)) };
        // The items get their manager and arenas before Initialize, which takes up what the saved
        // record says is owned and worn.
        foreach (var collection in Collections)
        {
            collection.gameStateManager = Money.Start.Manager;
            collection.currencyController = Wallet;
            foreach (var item in collection.catalogueModel!.ItemsCategories.SelectMany(category => category.Items).Cast<ShopItemModelBase>())
            {
                item.gameStateManager = Money.Start.Manager;
                item.allArenasModel = Arenas;
            }
            collection.Initialize();
        }
        Shop = new ShopController
        {
            bi = Money.Analytics,
            allHatsModel = Hats,
            allSkinsModel = Skins,
            allAccessoriesModel = Accessories,
            selectedItemModel = Selected,
            currencyController = Wallet,
        };
        Shop.OnGameAwake();
        Videos = new UnlockRvItemController { allHatsModel = Hats, allSkinsModel = Skins, allAccessoriesModel = Accessories, selectedItemModel = Selected };
        Videos.OnGameAwake();
    }

    public WalletRig Money { get; }
    public CurrencyController Wallet => Money.Wallet;
    public GameState State => Money.State;
    public AllHatsModel Hats { get; }
    public AllSkinsModel Skins { get; }
    public AllAccessoriesModel Accessories { get; }
    /// <summary>
    /// A property initialiser runs before the constructor body, so the loop there can already hand
    /// this model to the items.
    /// </summary>
    public AllArenasModel Arenas { get; } = new() { onboardingArena = new ArenaModel { arenaName = "Meadow" } };
    public SelectedItemModel Selected { get; } = new();
    public ShopController Shop { get; }
    public UnlockRvItemController Videos { get; }
    public AllShopItemsModelBase[] Collections => [Hats, Skins, Accessories];

    public IEnumerable<string> Errors => Money.Start.Errors;
    public IEnumerable<string> Warnings => Money.Start.Lines.Where(l => l.Type == Sprintfield.Engine.Platform.LogType.Warning).Select(l => l.Text);

    /// <summary>
    /// The ! silences the compiler without checking: a null from the lookup passes through the cast
    /// and fails where the test first uses it.
    /// </summary>
    public ShopItemModelBase Hat(int id) => (ShopItemModelBase)Hats.GetItemById(id)!;
    public ShopItemModelBase Skin(int id) => (ShopItemModelBase)Skins.GetItemById(id)!;
    public ShopItemModelBase Accessory(int id) => (ShopItemModelBase)Accessories.GetItemById(id)!;

    public void Buy(IShopItemModel item) => GlobalMessagesHub.Instance.Dispatch(new RequestPurchaseItemMessage(item));

    public void WatchVideoFor(IShopItemModel item) => GlobalMessagesHub.Instance.Dispatch(new RvWatchedToUnlockRvItemMessage(item));

    public void Dispose() => Money.Dispose();

    private static T Item<T>(T item, int id, string name, int price) where T : ShopItemModelBase
    {
        item.itemId = id;
        item.displayName = name;
        item.coinsPrice = price;
        return item;
    }

    /// <summary>
    /// Leaves coinsPrice unset, so such an item is told by isRvItem and its video total.
    /// </summary>
    private static T ForVideos<T>(T item, int id, string name, int videos) where T : ShopItemModelBase
    {
        item.itemId = id;
        item.displayName = name;
        item.isRvItem = true;
        item.totalRvs = videos;
        return item;
    }
}
