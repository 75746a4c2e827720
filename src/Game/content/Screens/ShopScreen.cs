/*
 * Builds the shop popup from top to bottom: wallet and close button, preview picture, tabs, then
 * one catalogue node per tab with its pages and pager. The parts do not call each other; they
 * share the models held by ShopAssets, chiefly the selected item, the selected catalogue and the
 * current panel. Buttons send requests, and nodes redraw when a message announces a change. Most
 * changes refresh the whole popup, but a change of catalogue is heard by the tab lights and
 * catalogue nodes themselves.
 */
using System.Numerics;
using Kelto;
using Kelto.UI;
using Modules.Collection;
using Modules.Collection.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The shop, opened from the before-game menu over the waiting runners: the wallet, the preview runner turning in its
/// picture, a tab per catalogue (hats, skins, accessories) and the chosen tab's pages of item cells with the arrows
/// that turn them. A popup, so the back key and the close button go back to the menu.
/// </summary>
internal static class ShopScreen
{
    public const string CloseButton = "Close Button";
    public const string HatsTab = "Hats Tab";
    public const string SkinsTab = "Skins Tab";
    public const string AccessoriesTab = "Accessories Tab";
    public const string NextPageButton = "Next Page Button";
    public const string PreviousPageButton = "Previous Page Button";
    public const string PictureName = "Preview Picture";

    /// <summary>The tabs and their captions, in catalogue order (hats, skins, accessories).</summary>
    public static readonly (string Tab, string Caption)[] Tabs = [(HatsTab, "HATS"), (SkinsTab, "SKINS"), (AccessoriesTab, "EXTRAS")];

    /// <summary>
    /// The heights below depend on each other. The picture spans 160 to 760 from the top, the tabs
    /// start at 780 and the catalogue at 880, which leaves 1840 - 880 = 960 for a page. Its title
    /// takes 70 and two rows of 360 with a gap of 20 take 740; the remaining 150 is the pager's 110
    /// and the 40 beneath it. Making any of these taller needs room taken from another.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1040, 1840);
    private const float PictureSize = 600;
    private const float TabsFromTop = 780;
    private const float CatalogueFromTop = 880;
    private const float PagerHeight = 110;
    private const float TabWidth = 310;

    public static MenuController Build(World world)
    {
        var shop = ShopAssets.Of(world);
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.Shop, PanelSize);
        panel.AddComponent<MessagesHub>();
        // A change of what is worn, bought, selected, paged or paid redraws the whole tree.
        popup.refreshMessages =
        [
            new SelectedItemUpdatedMessagePredicate(),
            new ItemPurchasedMessagePredicate(),
            new CoinsCollectedMessagePredicate(),
            new CurrentPanelChangedMessageGenerator(),
            new RvWatchedToUnlockRvItemMessagePredicate(),
        ];
        ScreenTemplate.Title(panel, "SHOP", 30);
        Wallet(panel, shop);
        var close = ShopKit.SmallButton(CloseButton, panel.Transform, new Vector2(1, 1), new Vector2(-40, -60), 200, UiKit.Berry, "CLOSE");
        UiKit.RectOf(close.SceneObject).Pivot = new Vector2(1, 1);
        close.Sends(ScreenTemplate.Close(popup));

        var picture = UiKit.Box(PictureName, panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(PictureSize));
        UiKit.RectOf(picture).Pivot = new Vector2(0.5f, 1);
        ShopKit.Node(picture);
        // Puts the stage under the popup's root and the camera's image on the picture, so the
        // picture has to exist first. The returned runner is handed to the view below.
        var runner = ShopPreview.Build(popup, picture, shop);

        // The view gets the same model objects that the tabs, pages and wallet read; separate
        // instances would let them drift apart.
        var view = popup.SceneObject.AddComponent<ShopView>();
        view.allHatsModel = shop.Hats;
        view.allSkinsModel = shop.Skins;
        view.allAccessoriesModel = shop.Accessories;
        view.currencyController = shop.Wallet;
        view.selectedItemModel = shop.Selected;
        view.selectedCatalogueModel = shop.SelectedCatalogue;
        view.shopPlayer = runner;
        view.confirmationPopup = GameScreens.Get(world, GameScreens.ShopConfirmationPopup);

        var tabs = UiKit.Row("Tabs", panel.Transform, TabsFromTop, ShopKit.SmallButtonHeight, 0);
        ShopKit.Node(tabs);
        var area = UiKit.Fill("Catalogues", panel.Transform);
        UiKit.RectOf(area).OffsetMax = new Vector2(0, -CatalogueFromTop);
        ShopKit.Node(area);
        // One index picks both the tab and the collection, so shop.Collections must keep the order
        // of Tabs and hold at least as many entries. In another order, a caption would open the
        // wrong catalogue.
        for (var i = 0; i < Tabs.Length; i++)
        {
            var catalogue = shop.Collections[i].catalogueModel!;
            // Centres the row for three tabs: the offsets are -330, 0 and 330, and the tabs with
            // their gaps take 970 of the panel's 1040. A fourth tab would need a new formula and
            // width.
            Tab(tabs, shop, catalogue, Tabs[i].Tab, Tabs[i].Caption, (i - 1) * (TabWidth + 20));
            Catalogue(world, area, shop, catalogue, i);
        }
        return popup;
    }

    private static void Wallet(SceneObject panel, ShopAssets shop)
    {
        var wallet = UiKit.Box("Wallet", panel.Transform, new Vector2(0, 1), new Vector2(40, -60), new Vector2(300, ShopKit.SmallButtonHeight));
        UiKit.RectOf(wallet).Pivot = new Vector2(0, 1);
        ShopKit.Node(wallet);
        ShopKit.Coin(wallet.Transform, new Vector2(0, 0.5f), new Vector2(30, 0), 56);
        var amount = UiKit.Box("Balance", wallet.Transform, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(200, ShopKit.SmallButtonHeight));
        // The "0" is a starting text; the binding supplies the balance from the wallet model.
        UiKit.Bind(wallet, UiKit.Text(amount, "0", 52, UiKit.Ink, Alignment.MiddleLeft), shop.Wallet, (int)CurrencyStringValues.TotalCoins);
    }

    // A tab is a button asking for its catalogue, lit while its catalogue is the selected one.
    private static void Tab(SceneObject tabs, ShopAssets shop, ItemsCatalogueModel catalogue, string name, string caption, float x)
    {
        var tab = UiKit.Box(name, tabs.Transform, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(TabWidth, ShopKit.SmallButtonHeight));
        UiKit.Panel(tab, UiKit.Mist, ShopKit.SmallButtonHeight / 2);
        var button = tab.AddComponent<Button>();
        button.DisabledColor = Color.White;
        var select = tab.AddComponent<RequestSelectCatalogueMessageGeneratorComponent>();
        select.catalogue = catalogue;
        button.Sends(select);
        ShopKit.Node(tab);

        // Covers the whole tab in the lit colour, and is no raycast target so that it does not
        // take the tab's clicks.
        var lit = UiKit.Fill("Selected", tab.Transform);
        UiKit.Panel(lit, UiKit.Sky, ShopKit.SmallButtonHeight / 2).RaycastTarget = false;
        Selected(lit, shop, catalogue);
        // The popup's refresh list has no catalogue message, so without this predicate the light
        // would stay on the old tab after a switch.
        ShopKit.Node(lit, new SelectedCatalogueUpdatedMessagePredicate());
        UiKit.Text(UiKit.Fill("Caption", tab.Transform), caption, 40, UiKit.Ink);
    }

    // The catalogue's pages, shown while its tab is chosen, with the arrows and the page count under them.
    private static void Catalogue(World world, SceneObject area, ShopAssets shop, ItemsCatalogueModel catalogue, int index)
    {
        var caption = Tabs[index].Caption;
        // Named from the caption, not the tab's name: index 2 gives "EXTRAS Catalogue".
        var node = UiKit.Fill(CatalogueName(index), area.Transform);
        Selected(node, shop, catalogue);
        var pool = node.AddComponent<GameObjectPool>();
        // Cells show this item until they hold one of their own, so the catalogue's first category
        // must not be empty.
        var defaultItem = catalogue.ItemsCategories[0].GetItemAt(0);
        pool.pooledObjectPrefab = ShopItemsPanel.Build(world, shop, defaultItem, caption + " Page");
        var view = node.AddComponent<ItemsCatalogueView>();
        view.itemsCatalogueModel = catalogue;
        // Has to match the page's layout, which has room for six cells and starts its cell pool at
        // that size.
        view.maxItemsPerPanel = ShopItemsPanel.ItemsPerPanel;
        // The current panel is one model shared by all three catalogues, read here and by the
        // pager below.
        view.currentPanelModel = shop.CurrentPanel;
        var pager = node.AddComponent<ItemsPanelPager>();
        pager.currentPanelModel = shop.CurrentPanel;
        pager.selectedItemModel = shop.Selected;
        // Listens for the catalogue change itself, for the same reason as the tab's light, so that
        // the old pages go and the new ones appear together.
        ShopKit.Node(node, new SelectedCatalogueUpdatedMessagePredicate());

        var row = UiKit.Box("Pager", node.Transform, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, PagerHeight));
        UiKit.RectOf(row).Pivot = new Vector2(0.5f, 0);
        ShopKit.Node(row);
        Arrow(row, PreviousPageButton, -1, "<", new Vector2(0, 0.5f));
        Arrow(row, NextPageButton, 1, ">", new Vector2(1, 0.5f));
        var count = UiKit.Text(UiKit.Fill("Page", row.Transform), "", 44, UiKit.InkSoft);
        // The pager doubles as the string model for the page count, read at index 0.
        UiKit.Bind(row, count, pager, 0);
    }

    /// <summary>The name of the node holding a catalogue's pages and pager.</summary>
    public static string CatalogueName(int index) => Tabs[index].Caption + " Catalogue";

    private static void Arrow(SceneObject row, string name, int step, string caption, Vector2 anchor)
    {
        var arrow = ShopKit.SmallButton(name, row.Transform, anchor, Vector2.Zero, 160, UiKit.Sky, caption, 52);
        // Using the anchor as pivot keeps each arrow inside the row: in the 700 wide pager they
        // span 0 to 160 and 540 to 700.
        UiKit.RectOf(arrow.SceneObject).Pivot = anchor;
        // The request carries a step of -1 or 1 and names no catalogue.
        arrow.Sends(new RequestTurnItemsPanelMessageGenerator { step = step });
    }

    /// <summary>
    /// Used for both a tab's light and its catalogue node, so the two follow the same condition.
    /// </summary>
    private static void Selected(SceneObject node, ShopAssets shop, ItemsCatalogueModel catalogue)
    {
        var selected = node.AddComponent<DrawIfSelectedCatalogue>();
        selected.selectedCatalogueModel = shop.SelectedCatalogue;
        selected.catalogueModel = catalogue;
    }
}
