using Kelto.UI;
using Kelto.Utils;
using Modules.Collection;
using Modules.Collection.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// How the unattended player shops: it goes in when the shop button's badge says something new is affordable, then
/// buys the cheapest coin item it can pay for, one step a tap (its tab, the page holding it, its cell, the buy
/// button, the confirmation), and leaves when nothing more is within its coins.
/// </summary>
internal sealed class ShopAutoplay(World world)
{
    private ShopAssets? shop;

    private ShopAssets Shop => shop ??= ShopAssets.Of(world);

    /// <summary>On the before-game menu: whether the shop button's badge shows.</summary>
    public static bool HasBadge(MenuController menu)
    {
        var button = ComponentUtils.FindChildComponent<Button>(menu.SceneObject, ShopButton.Name, includeInactive: false);
        return button?.Transform.Find(ShopButton.BadgeName)?.SceneObject.GetComponent<UIController>() is { IsShown: true };
    }

    /// <summary>What to tap next on the shop: the way to the wanted item or its purchase, or the close button when nothing is wanted.</summary>
    public Component? NextTap(MenuController shopScreen)
    {
        if (Wanted() is not { } wanted) return Find<Button>(shopScreen.SceneObject, ShopScreen.CloseButton);
        var catalogue = wanted.CatalogueModel!.Index;
        if (Shop.SelectedCatalogue.Index != catalogue) return Find<Button>(shopScreen.SceneObject, ShopScreen.Tabs[catalogue].Tab);
        if (Shop.CurrentPanel.CurrentPanel is not PoolableItemsPanelModel page || Cell(page, wanted) is not { } cell)
        {
            var pages = ComponentUtils.FindChildComponent<ItemsCatalogueView>(shopScreen.SceneObject, ShopScreen.CatalogueName(catalogue), includeInactive: true);
            return pages is null ? null : Find<Button>(pages.SceneObject, ShopScreen.NextPageButton);
        }
        var selected = Shop.Selected.Model;
        var isSelected = selected is not null && selected.Id == wanted.Id && selected.CatalogueModel?.Index == catalogue;
        return isSelected ? Find<Button>(cell.SceneObject, ShopItemsPanel.BuyButton) : cell;
    }

    // The cheapest locked item sold for coins that the balance covers.
    private IShopItemModel? Wanted()
    {
        IShopItemModel? cheapest = null;
        var coins = Shop.Wallet.TotalCoins;
        foreach (var collection in Shop.Collections)
        {
            foreach (var category in collection.catalogueModel!.ItemsCategories)
            {
                if (category.Category != ItemCategory.Coins) continue;
                foreach (var item in category.Items)
                {
                    if (item is IShopItemModel { IsUnlocked: false } forSale && forSale.CoinsPrice <= coins && (cheapest is null || forSale.CoinsPrice < cheapest.CoinsPrice)) cheapest = forSale;
                }
            }
        }
        return cheapest;
    }

    private static PoolableShopItemModel? Cell(PoolableItemsPanelModel page, IItemModel item)
    {
        foreach (var cell in page.SceneObject.GetComponentsInChildren<PoolableShopItemModel>())
        {
            if (cell.SceneObject.ActiveSelf && cell.ItemModel is { } held && held.Id == item.Id && held.CatalogueModel?.Index == item.CatalogueModel?.Index) return cell;
        }
        return null;
    }

    private static T? Find<T>(SceneObject under, string name) where T : Component => ComponentUtils.FindChildComponent<T>(under, name, includeInactive: false);
}
