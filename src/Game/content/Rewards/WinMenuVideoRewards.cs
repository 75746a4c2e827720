using System.Numerics;
using Kelto;
using Kelto.Advertising;
using Kelto.Animation.Tween;
using Kelto.UI;
using Kelto.UI.Messages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The win menu's videos. On the panel, a button that multiplies the race's coins (shown while a video can be
/// shown, until it has paid), with a line for how it went: the coins added, or why nothing was. In the top corner,
/// the mystery gift: its bar filling from where it was to where the race took it, its percentage, a video button that
/// fills it a step, and once full, the button that opens the gift popup, marked new until that popup was seen.
/// </summary>
public static class WinMenuVideoRewards
{
    public const string MultiplyButton = "Multiply Button";
    public const string MultipliedNotice = "Multiplied Notice";
    public const string MultiplySkippedNotice = "Multiply Skipped Notice";
    public const string GiftCard = "Mystery Gift";
    public const string GiftVideoButton = "Gift Video Button";
    public const string OpenGiftButton = "Open Gift Button";
    public const string GiftReadyBadge = "Gift Ready Badge";
    public const string GiftSkippedNotice = "Gift Skipped Notice";

    private const float MultiplyFromTop = 480;
    private const float NoticeFromTop = 640;
    private const float CardWidth = 560;
    private const float CardHeight = 330;
    private const float BarWidth = 480;
    // The bar starts once the menu has come in.
    private const float BarDelay = 0.5f;
    private const float BarSeconds = 0.8f;

    public static void Fill(World world, VideoRewards rewards, AdsController ads, StageRewardsModel stageRewards)
    {
        var win = GameScreens.Get(world, GameScreens.WinMenu);
        var panel = ScreenTemplate.Find<UIController>(win, "Panel").SceneObject;
        Multiply(panel, ads, stageRewards);
        Notice(panel, MultipliedNotice, "Coins multiplied!", UiKit.Sky, new RewardedVideoFinishedAndClosedMessagePredicate())
            .AddComponent<RewardedVideoFinishedAndClosedMessageFilter>().placement = VideoPlacements.WinMultiplier;
        Notice(panel, MultiplySkippedNotice, "Video closed early: no coins added", UiKit.Berry, new MessagePredicateBase<CoinsMultiplierRewardedVideoFailedMessage>());
        var area = ScreenTemplate.Find<UIController>(win, "Safe Area").SceneObject;
        Gift(area, rewards.Controller, ads, GameScreens.Get(world, GameScreens.MysteryGiftPopup));
    }

    // Hidden for the rest of this race once it has paid, and while no video is available (as while the next one loads
    // after its own).
    private static void Multiply(SceneObject panel, AdsController ads, StageRewardsModel stageRewards)
    {
        var button = UiKit.PillButton(MultiplyButton, panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -MultiplyFromTop), 640, UiKit.Sun, "", Color.White);
        UiKit.RectOf(button.SceneObject).Pivot = new Vector2(0.5f, 1);
        button.Sends(new RequestShowRewardedVideoForCoinsMultiplierMessageGenerator { placement = VideoPlacements.WinMultiplier });
        var node = button.SceneObject;
        node.AddComponent<CanvasGroup>();
        node.AddComponent<UIController>().hideMessages = [new MessagePredicateBase<RequestRewardCoinsMultiplierMessage>()];
        node.AddComponent<CoinsMultiplierOffer>();
        VideoRewardKit.Available(node, ads, VideoPlacements.WinMultiplier);
        var caption = node.AddComponent<ConcatenatorStringModelComponent>();
        caption.textParts = [Fixed("VIDEO: "), new ConcatenatedItem { stringModel = stageRewards, index = (int)StageRewardsModel.StageRewardsStringValues.CurrentRvMultiplier }, Fixed(" COINS")];
        UiKit.Bind(node, node.GetComponentInChildren<Label>(includeInactive: true)!, caption, 0);
    }

    private static void Gift(SceneObject area, RewardedVideoRewardsController gift, AdsController ads, MenuController popup)
    {
        var card = UiKit.Box(GiftCard, area.Transform, new Vector2(1, 1), new Vector2(-40, -50), new Vector2(CardWidth, CardHeight));
        UiKit.RectOf(card).Pivot = new Vector2(1, 1);
        UiKit.Panel(card, UiKit.Glass, UiKit.PanelRadius).RaycastTarget = false;
        ShopKit.Node(card);
        card.GetComponent<UIController>()!.refreshMessages =
            [new MysteryGiftProgressionClaimedMessagePredicate(), new MysteryGiftClaimedMessagePredicate(), new MysteryGiftCoinRewardClaimedMessagePredicate()];
        UiKit.Text(UiKit.Row("Caption", card.Transform, 20, 60, 30), "MYSTERY GIFT", 44, Color.White, Alignment.MiddleLeft);
        var percent = UiKit.Text(UiKit.Row("Percent", card.Transform, 20, 60, 30), "", 44, UiKit.Sun, Alignment.MiddleRight);
        var text = card.AddComponent<ConcatenatorStringModelComponent>();
        text.textParts = [new ConcatenatedItem { stringModel = gift, index = (int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftProgress }, Fixed("%")];
        UiKit.Bind(card, percent, text, 0);
        var bar = card.AddComponent<AnimatedProgressBarView>();
        bar.progressBar = Bar(card.Transform);
        bar.progressModel = gift;
        bar.fromProgressIndex = (int)RewardedVideoRewardsController.RVRewardsProgressValues.PreviousMysteryGiftProgress;
        bar.toProgressIndex = (int)RewardedVideoRewardsController.RVRewardsProgressValues.MysteryGiftProgress;
        bar.animationStartDelay = BarDelay;
        bar.animationDuration = BarSeconds;
        bar.easeType = EaseType.SmoothStop;

        var step = ShopKit.SmallButton(GiftVideoButton, card.Transform, new Vector2(0.5f, 0), new Vector2(0, 90), 420, UiKit.Sky, "");
        step.Sends(new RequestShowRewardedVideoForMysteryGiftProgressionMessageGenerator { placement = VideoPlacements.MysteryGift });
        // Back once the next video has loaded, after another video or its own.
        ShopKit.Node(step.SceneObject, new RewardedVideoAvailabilityChangedMessagePredicate());
        CanClaim(step.SceneObject, gift, false);
        VideoRewardKit.Available(step.SceneObject, ads, VideoPlacements.MysteryGift);
        var stepText = step.SceneObject.AddComponent<ConcatenatorStringModelComponent>();
        stepText.textParts = [Fixed("VIDEO: +"), new ConcatenatedItem { stringModel = gift, index = (int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftRVProgress }, Fixed("%")];
        UiKit.Bind(step.SceneObject, step.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!, stepText, 0);

        var open = ShopKit.SmallButton(OpenGiftButton, card.Transform, new Vector2(0.5f, 0), new Vector2(0, 90), 420, UiKit.Berry, "OPEN GIFT");
        open.Sends(new RequestShowUIMessageGenerator { prefab = popup });
        ShopKit.Node(open.SceneObject);
        CanClaim(open.SceneObject, gift, true);

        // Decided again as the popup is asked for, which is when the controller marks it seen.
        var badge = UiKit.Box(GiftReadyBadge, card.Transform, new Vector2(1, 0), new Vector2(-20, 110), new Vector2(110, 50));
        UiKit.Panel(badge, UiKit.Sun, 25).RaycastTarget = false;
        UiKit.Text(UiKit.Fill("Caption", badge.Transform), "NEW!", 34, UiKit.Ink);
        ShopKit.Node(badge, new MessagePredicateBase<RequestShowUIMessage>());
        CanClaim(badge, gift, true);
        badge.AddComponent<DrawIfSawMysteryGiftPopup>().rewardedVideoRewardsController = gift;

        Notice(card, GiftSkippedNotice, "Closed early: no progress", UiKit.Berry, new MessagePredicateBase<MysteryGiftProgressionRewardedVideoFailedMessage>(), fromTop: 260, size: 36);
    }

    private static RectWidthProgressBar Bar(Transform card)
    {
        var track = UiKit.Box("Gift Bar", card, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(BarWidth, 34));
        UiKit.Panel(track, UiKit.Night, 17).RaycastTarget = false;
        var fill = UiKit.Box("Fill", track.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(BarWidth, 34));
        UiKit.RectOf(fill).Pivot = new Vector2(0, 0.5f);
        var image = UiKit.Panel(fill, UiKit.Sun, 17);
        image.RaycastTarget = false;
        var bar = track.AddComponent<RectWidthProgressBar>();
        bar.progressFill = image;
        return bar;
    }

    // A line shown only when one of the messages reaches it, until its screen shows or refreshes it again.
    private static SceneObject Notice(SceneObject parent, string name, string text, Color color, IMessagePredicate shownBy, float fromTop = NoticeFromTop, float size = UiKit.BodySize - 8)
    {
        var line = UiKit.Row(name, parent.Transform, fromTop, 70, 30);
        UiKit.Text(line, text, size, color);
        return VideoRewardKit.ShownBy(line, shownBy);
    }

    private static void CanClaim(SceneObject node, RewardedVideoRewardsController gift, bool full)
    {
        var condition = node.AddComponent<DrawIfCanClaimMysteryGift>();
        condition.rewardedVideoRewardsController = gift;
        condition.drawIfCanClaim = full;
    }

    private static ConcatenatedItem Fixed(string text) => new() { text = text };
}
