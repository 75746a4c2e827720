using System.Numerics;
using Kelto.Advertising;
using Kelto.UI;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The ads on the game's menus: the banner at the bottom of the before-game, in-game and win menus, which moves
/// their safe areas up out of its way, and the win menu's pacing of interstitials: while one is due by the stage
/// model's timer, the continue drawn is the one whose report asks for an interstitial.
/// </summary>
public static class MenuAds
{
    public const string BannerNode = "Banner";

    public static void Fill(World world, AdsController ads, StageModel stage)
    {
        foreach (var name in new[] { GameScreens.BeforeGameMenu, GameScreens.InGameMenu, GameScreens.WinMenu })
        {
            Banner(GameScreens.Get(world, name), ads);
        }
        var win = GameScreens.Get(world, GameScreens.WinMenu);
        PacedBy(win, RaceMenus.ContinueButton, stage, whenDue: false);
        PacedBy(win, RaceMenus.ContinueWithInterstitialButton, stage, whenDue: true);
    }

    // A node of its own with nothing below it, since the banner's hide messages hide it.
    private static void Banner(MenuController menu, AdsController ads)
    {
        var node = UiKit.Fill(BannerNode, menu.Transform);
        node.AddComponent<CanvasGroup>();
        node.AddComponent<UIController>();
        var placeholder = UiKit.Box("Test Banner", node.Transform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 0));
        UiKit.Panel(placeholder, UiKit.Paper, 0).RaycastTarget = false;
        var view = node.AddComponent<BannerView>();
        view.adsController = ads;
        view.testBanner = UiKit.RectOf(placeholder);
        view.bannerPosition = BannerPosition.Bottom;
    }

    private static void PacedBy(MenuController menu, string button, StageModel stage, bool whenDue)
    {
        var node = ScreenTemplate.Find<UIController>(menu, button);
        // A video watched on the menu pushes the interstitial back, so the two continues decide again.
        node.showMessages = node.refreshMessages = [new WatchedRewardedVideoMessagePredicate()];
        var condition = node.SceneObject.AddComponent<DrawIfShouldShowInterstitial>();
        condition.stageModel = stage;
        condition.drawIfShouldShowInterstitial = whenDue;
    }
}
