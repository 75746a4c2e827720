/*
 * Builds the popup that confirms a purchase around one ShopItemModelProxyView, which stands for
 * whichever item is being bought. The icon, name, price and purchase message all read that proxy,
 * so they agree on the item. A shop cell's buy button sends the request to show this popup first
 * and the item second.
 */
using System.Numerics;
using Kelto;
using Kelto.UI;
using Modules.Collection;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Asked before coins are spent: the item the buy button was on (its icon, name and price), a buy button that
/// purchases it and closes, and a cancel button. Closed either way, the shop's runner goes back to what is worn.
/// </summary>
internal static class ShopConfirmationPopup
{
    public const string ConfirmButton = "Confirm Button";
    public const string CancelButton = "Cancel Button";

    public static MenuController Build(World world)
    {
        var shop = ShopAssets.Of(world);
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.ShopConfirmationPopup, new Vector2(860, 900));
        var item = popup.SceneObject.AddComponent<ShopItemModelProxyView>();
        // Gives the proxy an item to start from, the first hat of the first category. Building
        // therefore needs a hats catalogue whose first category is not empty.
        item.defaultItemModel = shop.Hats.catalogueModel!.ItemsCategories[0].GetItemAt(0);
        // The item message follows the show request, so the popup redraws on it; otherwise it
        // could keep showing the item drawn before.
        popup.refreshMessages = [new RequestSetShopConfirmationPopupItemMessagePredicate()];
        ScreenTemplate.Title(panel, "Buy this item?");

        // The pivot set below is the top edge, so the icon spans 200 to 460 from the top, 20 above
        // the name row at 480.
        var icon = UiKit.Box("Icon", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(260));
        UiKit.RectOf(icon).Pivot = new Vector2(0.5f, 1);
        var image = UiKit.Panel(icon, Color.White, 0);
        image.RaycastTarget = false;
        var iconView = popup.SceneObject.AddComponent<ImageView>();
        iconView.image = image;
        iconView.spriteModel = item;
        iconView.spriteIndex = (int)ItemModelSpriteValuesEnum.Icon;
        var name = UiKit.Text(UiKit.Row("Name", panel.Transform, 480, 80, 60), "", 56, UiKit.Ink);
        UiKit.Bind(popup.SceneObject, name, item, (int)ItemModelStringValuesEnum.Name);

        var price = UiKit.Row("Price", panel.Transform, 580, 80, 0);
        ShopKit.Coin(price.Transform, new Vector2(0.5f, 0.5f), new Vector2(-90, 0), 60);
        var amount = UiKit.Box("Amount", price.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(200, 80));
        UiKit.Bind(popup.SceneObject, UiKit.Text(amount, "", 56, UiKit.Ink), item, (int)ShopItemsStringValuesEnum.Price);

        var purchase = popup.SceneObject.AddComponent<RequestPurchaseItemMessageGeneratorComponent>();
        purchase.itemModel = item;
        ScreenTemplate.FooterButton(panel, CancelButton, -200, 340, UiKit.Berry, "CANCEL", ScreenTemplate.Close(popup));
        // Purchase is listed ahead of close, while CANCEL sends the close message alone and so
        // spends nothing.
        ScreenTemplate.FooterButton(panel, ConfirmButton, 200, 340, UiKit.Sun, "BUY", purchase, ScreenTemplate.Close(popup));
        return popup;
    }
}
