/*
 * Plays the game through RaceGame and checks what the win menu and the gift popup show, pay and
 * leave in the game state. The tests wait with RunUntil for something to appear, act on it by a
 * press, a click or a hub message, and run more frames before reading the outcome. Menus are found
 * through UIStackModel: CurrentMenu for the win menu, GetTopPopup for the popup.
 * GameState.Instance and GlobalMessagesHub.Instance are static, so they are used after the
 * RaceGame has been built.
 */
using Kelto;
using Product;
using Kelto.UI;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Progression.Rewards;

/// <summary>The videos' rewards in the whole game, headless, played by autoplay: the win menu's multiplier and the gift's step, watched or closed early.</summary>
public sealed class GameVideoRewardsTests
{
    // Three races at 0.125 each, and on the third win menu a video's quarter when it rewards.
    [Theory]
    [InlineData("onCompletion", WinMenuVideoRewards.MultipliedNotice, 0.625)]
    [InlineData("never", WinMenuVideoRewards.MultiplySkippedNotice, 0.375)]
    public void On_the_third_win_menu_autoplay_watches_the_multiplier_and_the_gift_step_and_the_menu_says_how_it_went(string timing, string notice, double gift)
    {
        using var game = new RaceGame(autoplay: true, standIns: "{ \"rewardTiming\": \"" + timing + "\" }");

        Assert.True(game.RunUntil(() => Shown(game, notice), 60 * 200), notice + " shows on the win menu");
        // By the start of the fourth stage the third win menu is over, so the payment and the
        // gift's progress have settled and can be read.
        Assert.True(game.RunUntil(() => game.StagesStarted == 4, 60 * 60), "the fourth stage starts");

        var paid = game.Telemetry("analytics", "GameAnalytics.EventVirtualCurrency").Where(line => line.Contains("\"itemType\":\"RV\"", StringComparison.Ordinal)).ToList();
        // Without a reward no RV payment may be reported. With one there must be exactly one, and
        // just the leading x of its id is checked, as the multiplier behind it is not fixed here.
        if (timing == "never") Assert.Empty(paid);
        else Assert.Contains("\"itemId\":\"x", Assert.Single(paid), StringComparison.Ordinal);
        Assert.Equal(gift, GameState.Instance!.MysteryGiftProgress, 5);
    }

    // An interstitial due as the win menu shows: its continue asks for one, until the multiplier's video has rewarded.
    [Fact]
    public void A_video_watched_on_the_win_menu_pays_the_coins_once_and_its_continue_no_longer_asks_for_an_interstitial()
    {
        using var game = new RaceGame();
        Assert.True(game.StartStage());
        game.FinishAt(2);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => Shown(game, WinMenuVideoRewards.MultiplyButton), 60 * 20), "the win menu offers the multiplier");
        var stage = (StageModel)game.Flow.model!;
        // The race has taken the clock past 1, so an interstitial counts as due. The menu picks
        // its continue button when it draws, so it needs the refresh below to notice.
        stage.NextInterstitialTime = 1;
        var win = game.World.FindFirst<UIStackModel>()!.CurrentMenu!;
        win.Refresh();
        Assert.True(Shown(game, RaceMenus.ContinueWithInterstitialButton));
        var coins = GameState.Instance!.Coins;

        game.Press(WinMenuVideoRewards.MultiplyButton);

        // The coins arrive while the overlay is still up, so the payment is awaited first and the
        // overlay closed afterwards through its own button.
        Assert.True(game.RunUntil(() => GameState.Instance!.Coins > coins, 60 * 10), "the video pays");
        game.Frames(1);
        var overlay = game.World.FindFirst<AdOverlay>()!;
        ComponentUtils.FindChildComponent<Button>(overlay.SceneObject, AdOverlay.CloseButtonName, includeInactive: false)!.Clicked.Invoke();
        game.Frames(1);
        Assert.True(Shown(game, RaceMenus.ContinueButton));
        Assert.False(Shown(game, RaceMenus.ContinueWithInterstitialButton));
        Assert.False(Shown(game, WinMenuVideoRewards.MultiplyButton));
        // The due time was set to 1 above, so a value ahead of the clock shows that the watched
        // video moved it on.
        Assert.True(stage.NextInterstitialTime > game.World.Time.Time);
        // The wallet counts up to the new balance; a refresh, as when a popup over the menu closes, offers no second payment.
        var wallet = ComponentUtils.FindChildComponent<Label>(win.SceneObject, "Wallet Value", includeInactive: true)!;
        Assert.True(game.RunUntil(() => wallet.Text == GameState.Instance!.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 60 * 5), "the wallet shows " + GameState.Instance!.Coins + ", not " + wallet.Text);
        win.Refresh();
        game.Frames(1);
        Assert.False(Shown(game, WinMenuVideoRewards.MultiplyButton));
    }

    // A full gift over the before-game menu: its video watched to the end gives an item, shown in the popup and worn;
    // skipped half way, the popup says why the box stays closed and the gift stays full.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_popup_opens_the_full_gift_after_its_video_or_says_why_it_stays_closed(bool watched)
    {
        using var game = new RaceGame();
        GameState.Instance!.MysteryGiftProgress = 1;
        var popup = GameScreens.Get(game.World, GameScreens.MysteryGiftPopup);
        GlobalMessagesHub.Instance.Dispatch(new Kelto.UI.Messages.RequestShowUIMessage(popup, null));
        // The button can be present while a CanvasGroup above it is still at zero, so the wait
        // asks for it to be visible as well.
        Assert.True(game.RunUntil(() => InPopup(game, MysteryGiftPopup.OpenButton) is { } open && Shown(open.SceneObject), 60 * 5), "the popup offers its video");

        InPopup(game, MysteryGiftPopup.OpenButton)!.Clicked.Invoke();
        var overlay = game.World.FindFirst<AdOverlay>()!;
        Assert.True(game.RunUntil(() => overlay.IsUp, 60), "the video covers the window");
        // OverlayButton returns null until the button is really visible, so its first result marks
        // the moment the video may be closed. The other case stops after 60 frames, before the
        // end, and uses the skip button.
        if (watched) Assert.True(game.RunUntil(() => OverlayButton(overlay, AdOverlay.CloseButtonName) is not null, 60 * 10), "the video may be closed");
        else game.Frames(60);
        OverlayButton(overlay, watched ? AdOverlay.CloseButtonName : AdOverlay.SkipButtonName)!.Clicked.Invoke();
        game.Frames(60 * 3);

        var parts = new[] { MysteryGiftPopup.ClosedNode, MysteryGiftPopup.SkippedNotice, MysteryGiftPopup.ItemNode, MysteryGiftPopup.CoinsNode };
        // The values follow the order of parts. Watched, just the item shows; skipped, the closed
        // box and the notice show. The coins node stays hidden both times, since coins stand in
        // for an item when none is left to give.
        Assert.Equal(watched ? [false, false, true, false] : [true, true, false, false], parts.Select(name => ShownIn(game, name)));
        Assert.Equal(watched ? 0 : 1, GameState.Instance.MysteryGiftProgress);
        if (!watched) return;
        // The drawn item differs from run to run, so its name is taken from the popup and looked
        // up among the worn hat and skin.
        var name = ComponentUtils.FindChildComponent<Label>(PopupObject(game)!, "Name", includeInactive: false)!.Text;
        var shop = ShopAssets.Of(game.World);
        var worn = new[] { shop.Hats.CurrentlyEquippedItem, shop.Skins.CurrentlyEquippedItem }.Where(item => item?.Name == name);
        Assert.Single(worn);
    }

    private static SceneObject? PopupObject(RaceGame game) => game.World.FindFirst<UIStackModel>()?.GetTopPopup()?.SceneObject;

    /// <summary>
    /// Gives null while no popup is open or the named button is inactive, so it can be polled from
    /// RunUntil.
    /// </summary>
    private static Button? InPopup(RaceGame game, string name) =>
        PopupObject(game) is { } popup ? ComponentUtils.FindChildComponent<Button>(popup, name, includeInactive: false) : null;

    /// <summary>
    /// Needs an open popup. Inactive nodes are searched too, because a hidden node must be found
    /// before it can answer that it is not shown.
    /// </summary>
    private static bool ShownIn(RaceGame game, string name) =>
        ComponentUtils.FindChildComponent<UIController>(PopupObject(game)!, name, includeInactive: true)!.IsShown;

    private static Button? OverlayButton(AdOverlay overlay, string name) =>
        ComponentUtils.FindChildComponent<Button>(overlay.SceneObject, name, includeInactive: false) is { } button && Shown(button.SceneObject) ? button : null;

    private static bool Shown(SceneObject obj)
    {
        // Alpha multiplies down the tree, so one group at zero on the object or on a parent hides
        // it, even if its own alpha is 1.
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Alpha: <= 0 }) return false;
        }
        return obj.ActiveInHierarchy;
    }

    /// <summary>
    /// Looks at the named node's own CanvasGroup and not at those above it. Gives false while
    /// another menu is current, or when the node is inactive or has no such group.
    /// </summary>
    internal static bool Shown(RaceGame game, string name) =>
        game.World.FindFirst<UIStackModel>()?.CurrentMenu is { Name: GameScreens.WinMenu } win
        && ComponentUtils.FindChildComponent<CanvasGroup>(win.SceneObject, name, includeInactive: false) is { Alpha: > 0 };
}
