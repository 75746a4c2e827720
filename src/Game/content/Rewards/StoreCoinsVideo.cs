using System.Numerics;
using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The shop's free coins: under the wallet, a button (shown while a video can be shown) whose video pays the wallet's
/// store reward, again as often as a video is there, and a line saying why nothing was paid when the video was closed before its end.
/// </summary>
public static class StoreCoinsVideo
{
    public const string Button = "Store Coins Button";
    public const string SkippedNotice = "Store Coins Skipped Notice";

    public static void Fill(World world, AdsController ads, CurrencyController wallet)
    {
        var shop = GameScreens.Get(world, GameScreens.Shop);
        var panel = ScreenTemplate.Find<UIController>(shop, "Panel").SceneObject;
        var button = ShopKit.SmallButton(Button, panel.Transform, new Vector2(0, 1), new Vector2(40, -146), 260, UiKit.Sun, "", 36);
        UiKit.RectOf(button.SceneObject).Pivot = new Vector2(0, 1);
        button.Sends(new RequestShowRewardedVideoForStoreCoinRewardMessageGenerator { placement = VideoPlacements.StoreCoins });
        var node = button.SceneObject;
        // Back once the next video has loaded.
        ShopKit.Node(node, new RewardedVideoAvailabilityChangedMessagePredicate());
        VideoRewardKit.Available(node, ads, VideoPlacements.StoreCoins);
        var caption = node.AddComponent<ConcatenatorStringModelComponent>();
        caption.textParts =
        [
            new ConcatenatedItem { text = "VIDEO: +" },
            new ConcatenatedItem { stringModel = wallet, index = (int)CurrencyStringValues.ShopCoinReward },
        ];
        UiKit.Bind(node, node.GetComponentInChildren<Label>(includeInactive: true)!, caption, 0);

        var notice = UiKit.Box(SkippedNotice, panel.Transform, new Vector2(0, 1), new Vector2(40, -220), new Vector2(400, 50));
        UiKit.RectOf(notice).Pivot = new Vector2(0, 1);
        UiKit.Text(notice, "Closed early: no coins", 34, UiKit.Berry, Alignment.MiddleLeft);
        VideoRewardKit.ShownBy(notice, new MessagePredicateBase<StoreCoinRewardRewardedVideoFailedMessage>());
    }
}
