using System.Numerics;
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Modules.Collection;
using Modules.Collection.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// A page of the shop: the title of its category and up to <see cref="ItemsPerPanel"/> item cells in rows of three,
/// lent from a pool of cells made from the cell template it carries, so each cell knows its page. A cell shows its
/// item's icon and name and one line of status (its price, the videos watched of those needed, the arena that gives
/// it, or owned); a tap puts the item on the preview runner and selects it (which puts an owned item on or takes it
/// off); selected, a locked item offers its buy button (when the coins cover it) or its video button.
/// </summary>
internal static class ShopItemsPanel
{
    public const int ItemsPerPanel = 6;
    public const string CellName = "Item Cell";
    public const string BuyButton = "Buy Button";
    public const string VideoButton = "Video Button";
    public const string VideoPlacement = "ShopItem";

    private const int Columns = 3;
    private static readonly Vector2 CellSize = new(300, 360);
    private static readonly Vector2 CellSpacing = new(30, 20);
    private const float TitleHeight = 70;
    private const float StatusSize = 38;
    // Pale, so the gold coin of the price still shows on it.
    private static readonly Color SelectedColor = Color.FromBytes(255, 226, 150);
    private const float StatusHeight = 46;

    /// <summary>The page template of one catalogue; <paramref name="defaultItem"/> is what a cell shows before it holds an item.</summary>
    public static SceneObject Build(World world, ShopAssets shop, IItemModel defaultItem, string name)
    {
        var panel = SceneObject.CreateUI(name, world.Scenes.Templates);
        var rect = UiKit.RectOf(panel);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var category = panel.AddComponent<ItemsCategoryModelComponent>();
        var page = panel.AddComponent<PoolableItemsPanelModel>();
        page.itemsCategoryModelComponent = category;
        var current = panel.AddComponent<DrawIfCurrentPanel>();
        current.itemsPanel = page;
        current.currentPanelModel = shop.CurrentPanel;
        ShopKit.Node(panel, new CurrentPanelChangedMessageGenerator());

        Title(panel, page, ItemCategory.Coins, "FOR COINS");
        Title(panel, page, ItemCategory.RV, "FOR VIDEOS");
        Title(panel, page, ItemCategory.Boss, "ARENA REWARDS");

        var cells = UiKit.Fill("Cells", panel.Transform);
        UiKit.RectOf(cells).OffsetMax = new Vector2(0, -TitleHeight);
        var grid = cells.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = CellSpacing;
        grid.ColumnCount = Columns;
        grid.ChildAlignment = Alignment.UpperCenter;
        var pool = cells.AddComponent<GameObjectPool>();
        pool.pooledObjectPrefab = Cell(world, shop, panel, page, defaultItem);
        pool.initialPoolSize = ItemsPerPanel;
        return panel;
    }

    private static void Title(SceneObject panel, PoolableItemsPanelModel page, ItemCategory category, string text)
    {
        var title = UiKit.Row(category + " Title", panel.Transform, 0, TitleHeight, 0);
        UiKit.Text(title, text, 48, UiKit.InkSoft);
        InCategory(title, page, category);
        ShopKit.Node(title);
    }

    // The template sits switched off inside the page, so every cell made from it names its own page.
    private static SceneObject Cell(World world, ShopAssets shop, SceneObject panel, PoolableItemsPanelModel page, IItemModel defaultItem)
    {
        var cell = SceneObject.CreateUI(CellName, panel.Transform);
        cell.SetActive(false);
        UiKit.RectOf(cell).SizeDelta = CellSize;
        UiKit.Panel(cell, UiKit.Mist, 36);
        var item = cell.AddComponent<PoolableShopItemModel>();
        item.defaultItemModel = defaultItem;
        var preview = cell.AddComponent<RequestSetShopConfirmationPopupItemMessageGeneratorComponent>();
        preview.itemModel = item;
        var select = cell.AddComponent<RequestSelectItemMessageGenerator>();
        select.itemModel = item;
        // Shown on the runner first, so taking an owned item off is the last word.
        cell.AddComponent<Button>().Sends(preview, select);
        ShopKit.Node(cell);

        var selected = UiKit.Fill("Selected", cell.Transform);
        UiKit.Panel(selected, SelectedColor, 36).RaycastTarget = false;
        Selected(selected, shop, item);
        ShopKit.Node(selected);

        var icon = UiKit.Box("Icon", cell.Transform, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(150));
        var image = UiKit.Panel(icon, Color.White, 0);
        image.RaycastTarget = false;
        var iconView = cell.AddComponent<ImageView>();
        iconView.image = image;
        iconView.spriteModel = item;
        iconView.spriteIndex = (int)ItemModelSpriteValuesEnum.Icon;
        var name = UiKit.Text(UiKit.Row("Name", cell.Transform, 168, 48, 10), "", 38, UiKit.Ink);
        UiKit.Bind(cell, name, item, (int)ItemModelStringValuesEnum.Name);

        Status(cell, page, item);

        var buy = ShopKit.SmallButton(BuyButton, cell.Transform, new Vector2(0.5f, 0), new Vector2(0, 14), 240, UiKit.Sky, "BUY");
        buy.Sends(new RequestShowUIMessageGenerator { prefab = GameScreens.Get(world, GameScreens.ShopConfirmationPopup) }, preview);
        Selected(buy.SceneObject, shop, item);
        Locked(buy.SceneObject, item);
        InCategory(buy.SceneObject, page, ItemCategory.Coins);
        var affordable = buy.SceneObject.AddComponent<DrawIfHasEnoughCoins>();
        affordable.shopItemModel = item;
        affordable.currencyController = shop.Wallet;
        affordable.drawIfHasEnoughCoins = true;
        ShopKit.Node(buy.SceneObject);

        var video = ShopKit.SmallButton(VideoButton, cell.Transform, new Vector2(0.5f, 0), new Vector2(0, 14), 240, UiKit.Berry, "WATCH");
        var request = video.SceneObject.AddComponent<RequestShowRewardedVideoForShopItemMessageGeneratorComponent>();
        request.itemModel = item;
        request.placement = VideoPlacement;
        video.Sends(request);
        Selected(video.SceneObject, shop, item);
        Locked(video.SceneObject, item);
        VideoItem(video.SceneObject, item, true);
        ShopKit.Node(video.SceneObject);
        return cell;
    }

    // One line, centred, of the one status that applies: the four are exclusive, so they share the place.
    private static void Status(SceneObject cell, PoolableItemsPanelModel page, PoolableShopItemModel item)
    {
        var row = UiKit.Row("Status", cell.Transform, 218, StatusHeight, 0);
        ShopKit.Node(row);

        var price = Element(row, "Price", 150);
        ShopKit.Coin(price.Transform, new Vector2(0, 0.5f), new Vector2(0, 0), 40);
        var priceText = UiKit.Text(UiKit.Box("Amount", price.Transform, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(100, StatusHeight)), "", StatusSize, UiKit.Ink);
        UiKit.RectOf(priceText.SceneObject).Pivot = new Vector2(0, 0.5f);
        priceText.Alignment = Alignment.MiddleLeft;
        UiKit.Bind(price, priceText, item, (int)ShopItemsStringValuesEnum.Price);
        Locked(price, item);
        InCategory(price, page, ItemCategory.Coins);

        var videos = Element(row, "Videos", 280);
        var watched = videos.AddComponent<ConcatenatorStringModelComponent>();
        watched.textParts =
        [
            new ConcatenatedItem { stringModel = item, index = (int)ShopItemsStringValuesEnum.RvsWatched },
            new ConcatenatedItem { text = "/" },
            new ConcatenatedItem { stringModel = item, index = (int)ShopItemsStringValuesEnum.RvsCount },
            new ConcatenatedItem { text = " VIDEOS" },
        ];
        UiKit.Bind(videos, UiKit.Text(UiKit.Fill("Text", videos.Transform), "", StatusSize, UiKit.Berry), watched, 0);
        Locked(videos, item);
        VideoItem(videos, item, true);

        var arena = Element(row, "Arena", 280);
        UiKit.Bind(arena, UiKit.Text(UiKit.Fill("Text", arena.Transform), "", StatusSize, UiKit.InkSoft), item, (int)ShopItemsStringValuesEnum.ArenaName);
        Locked(arena, item);
        VideoItem(arena, item, false);
        InCategory(arena, page, ItemCategory.Boss);

        var owned = Element(row, "Owned", 200);
        UiKit.Text(UiKit.Fill("Text", owned.Transform), "OWNED", StatusSize, UiKit.Sky);
        var unlocked = owned.AddComponent<DrawIfItemUnlocked>();
        unlocked.itemModel = item;
        unlocked.drawIfUnlocked = true;
    }

    private static SceneObject Element(SceneObject row, string name, float width)
    {
        var element = UiKit.Box(name, row.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, StatusHeight));
        ShopKit.Node(element);
        return element;
    }

    private static void Selected(SceneObject node, ShopAssets shop, PoolableShopItemModel item)
    {
        var selected = node.AddComponent<DrawIfItemSelected>();
        selected.itemModel = item;
        selected.selectedItem = shop.Selected;
    }

    private static void Locked(SceneObject node, PoolableShopItemModel item) => node.AddComponent<DrawIfItemUnlocked>().itemModel = item;

    private static void InCategory(SceneObject node, PoolableItemsPanelModel page, ItemCategory category)
    {
        var condition = node.AddComponent<DrawIfPanelCategory>();
        condition.itemsPanel = page;
        condition.category = category;
    }

    private static void VideoItem(SceneObject node, PoolableShopItemModel item, bool isVideoItem)
    {
        var condition = node.AddComponent<DrawIfRvShopItem>();
        condition.shopItemModel = item;
        condition.drawIfRvItem = isVideoItem;
    }
}
