using System.Numerics;
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The before-game menu's way into the shop, with a badge in its corner while an item has become affordable since the
/// shop was last opened. Opening the shop takes the badge down.
/// </summary>
internal static class ShopButton
{
    public const string Name = "Shop Button";
    public const string BadgeName = "New Item Badge";

    private const float BadgeSize = 72;

    public static void Build(World world, SceneObject area)
    {
        var shop = ShopAssets.Of(world);
        var button = UiKit.PillButton(Name, area.Transform, new Vector2(0, 1), new Vector2(70, -330), 360, UiKit.Sun, "SHOP", Color.White);
        button.Sends(new RequestShowUIMessageGenerator { prefab = GameScreens.Get(world, GameScreens.Shop) }, new RequestHideShopNotificationMessageGenerator());
        ScreenTemplate.SlideIn(button.SceneObject, ScreenEdge.Bottom);
        button.SceneObject.AddComponent<MessagesHub>();

        var badge = UiKit.Box(BadgeName, button.SceneObject.Transform, new Vector2(1, 1), new Vector2(-10, -10), new Vector2(BadgeSize));
        UiKit.Panel(badge, UiKit.Berry, BadgeSize / 2).RaycastTarget = false;
        UiKit.Text(badge, "!", 52, Color.White);
        var available = badge.AddComponent<DrawIfHasAvailableShopItem>();
        available.currencyController = shop.Wallet;
        available.allHatsModel = shop.Hats;
        available.allSkinsModel = shop.Skins;
        available.allAccessoriesModel = shop.Accessories;
        ShopKit.Node(badge, new CoinsCollectedMessagePredicate());
    }
}
