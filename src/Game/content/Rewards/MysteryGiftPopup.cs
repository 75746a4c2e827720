/*
 * Assembles the popup once from three overlapping parts, closed box, item and coins, and lets
 * messages choose which is drawn. Pressing the open button only sends a request; the view changes
 * when one of three answers refreshes the popup: gift claimed, coins paid or video failed. Build
 * creates one predicate for each answer and gives the same instances to the popup and to the
 * parts, so what refreshes the popup and what the parts react to agree. No state is held here,
 * since the item view and the rewards controller supply the contents.
 */
using System.Numerics;
using Kelto;
using Kelto.UI;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The full mystery gift: a wrapped box and a video button that opens it. Opened, it shows what it gave, an item (now
/// owned and worn) or coins when nothing is left to give; a video closed before its end says so and the box stays
/// closed. The back key and the close button go back to the win menu.
/// </summary>
internal static class MysteryGiftPopup
{
    public const string OpenButton = "Open Button";
    public const string CloseButton = "Close Button";
    public const string ClosedNode = "Closed Gift";
    public const string ItemNode = "Gift Item";
    public const string CoinsNode = "Gift Coins";
    public const string SkippedNotice = "Skipped Notice";

    public static MenuController Build(World world)
    {
        var gift = VideoRewards.Of(world).Controller;
        var shop = ShopAssets.Of(world);
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.MysteryGiftPopup, new Vector2(860, 1000));
        panel.AddComponent<MessagesHub>();
        var item = popup.SceneObject.AddComponent<MysteryGiftModelView>();
        // Uses the first item of the first hats category, so the hats catalogue must be set and
        // hold at least one category when the popup is built.
        item.defaultItemModel = shop.Hats.catalogueModel!.ItemsCategories[0].GetItemAt(0);
        IMessagePredicate claimed = new MysteryGiftClaimedMessagePredicate();
        IMessagePredicate paidCoins = new MysteryGiftCoinRewardClaimedMessagePredicate();
        IMessagePredicate skipped = new MessagePredicateBase<ClaimMysteryGiftRewardedVideoFailedMessage>();
        // A part can react only to a message that refreshes the popup, so an answer used by a part
        // below has to be listed here too.
        popup.refreshMessages = [claimed, paidCoins, skipped];
        ScreenTemplate.Title(panel, "MYSTERY GIFT", 110);
        var close = ShopKit.SmallButton(CloseButton, panel.Transform, new Vector2(1, 1), new Vector2(-40, -40), 200, UiKit.InkSoft, "CLOSE");
        // With the pivot in its top right corner, the offset leaves that corner 40 in from the
        // panel's top and right edges, whatever the button's size.
        UiKit.RectOf(close.SceneObject).Pivot = new Vector2(1, 1);
        close.Sends(ScreenTemplate.Close(popup));

        Closed(panel, claimed, paidCoins, skipped);
        Item(panel, item, claimed);
        Coins(panel, gift, paidCoins);
        return popup;
    }

    /// <summary>
    /// The skipped message is left out of this part's own list and given only to the notice, so
    /// after a failed video the box and button stay and the notice joins them.
    /// </summary>
    private static void Closed(SceneObject panel, IMessagePredicate claimed, IMessagePredicate paidCoins, IMessagePredicate skipped)
    {
        var node = Node(panel, ClosedNode, claimed, paidCoins);
        // Turns the rule round for this part: it is drawn unless a gift or coins message caused
        // the refresh. That makes it the one seen when the popup first opens, and it needs the
        // component that ShownBy is expected to have added.
        node.GetComponent<DrawIfRefreshedByMessage>()!.showIfRefreshedByMessage = false;
        var box = UiKit.Box("Box", node.Transform, new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(300, 260));
        UiKit.RectOf(box).Pivot = new Vector2(0.5f, 1);
        UiKit.Panel(box, UiKit.Berry, 24).RaycastTarget = false;
        // Ribbon and band span the box's full height (260) and width (300), crossing at its
        // centre, so they must be resized along with it.
        UiKit.Panel(UiKit.Box("Ribbon", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 260)), UiKit.Sun, 0).RaycastTarget = false;
        UiKit.Panel(UiKit.Box("Band", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60)), UiKit.Sun, 0).RaycastTarget = false;
        UiKit.Text(UiKit.Row("Body", node.Transform, 570, 80, 60), "Watch a video to open it!", UiKit.BodySize, UiKit.InkSoft);
        var notice = UiKit.Row(SkippedNotice, node.Transform, 650, 120, 60);
        UiKit.Text(notice, "The video was closed before its end:\nthe gift stays closed.", UiKit.BodySize - 12, UiKit.Berry);
        VideoRewardKit.ShownBy(notice, skipped);
        var open = UiKit.PillButton(OpenButton, node.Transform, new Vector2(0.5f, 0), new Vector2(0, 70), 480, UiKit.Sun, "OPEN", Color.White);
        open.Sends(new RequestShowRewardedVideoForClaimMysteryGiftMessageGenerator { placement = VideoPlacements.MysteryGift });
    }

    private static void Item(SceneObject panel, MysteryGiftModelView item, IMessagePredicate claimed)
    {
        var node = Node(panel, ItemNode, claimed);
        VideoRewardKit.Picture(node, item, (int)ItemModelSpriteValuesEnum.Icon, 250, 300);
        // The text starts empty because the binding fills it from the item view, which is why
        // Build creates that view before this part.
        UiKit.Bind(node, UiKit.Text(UiKit.Row("Name", node.Transform, 580, 80, 60), "", UiKit.BodySize, UiKit.Ink), item, (int)ItemModelStringValuesEnum.Name);
        UiKit.Text(UiKit.Row("Body", node.Transform, 670, 80, 60), "is yours, and you wear it now!", UiKit.BodySize - 8, UiKit.InkSoft);
    }

    /// <summary>
    /// Picture and amount both come from the rewards controller, not from the item view. The body
    /// text is fixed, so it holds only while coins are paid solely when no item is left to give.
    /// </summary>
    private static void Coins(SceneObject panel, RewardedVideoRewardsController gift, IMessagePredicate paidCoins)
    {
        var node = Node(panel, CoinsNode, paidCoins);
        VideoRewardKit.Picture(node, gift, (int)RewardedVideoRewardsController.RVRewardsSpriteValues.MysteryGiftCoin, 270, 240);
        var amount = node.AddComponent<ConcatenatorStringModelComponent>();
        // The parts are joined in order, so an amount of 50 reads "+50 coins"; the spaces and the
        // sign belong to the fixed parts.
        amount.textParts =
        [
            new ConcatenatedItem { text = "+" },
            new ConcatenatedItem { stringModel = gift, index = (int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftCoinRewardAmount },
            new ConcatenatedItem { text = " coins" },
        ];
        UiKit.Bind(node, UiKit.Text(UiKit.Row("Amount", node.Transform, 580, 80, 60), "", UiKit.BodySize, UiKit.Ink), amount, 0);
        UiKit.Text(UiKit.Row("Body", node.Transform, 670, 80, 60), "You own every hat and skin!", UiKit.BodySize - 8, UiKit.InkSoft);
    }

    // A part of the panel drawn only while the popup was last shown or refreshed by one of the messages.
    private static SceneObject Node(SceneObject panel, string name, params IMessagePredicate[] shownBy)
    {
        var node = UiKit.Fill(name, panel.Transform);
        node.AddComponent<MessagesHub>();
        return VideoRewardKit.ShownBy(node, shownBy);
    }
}
