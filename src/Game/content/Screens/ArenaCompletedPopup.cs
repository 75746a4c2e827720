using System.Numerics;
using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// Offered once an arena's goal is reached: the arena's picture and name, its reward (the item, or its coins when the
/// player owns the item already) for a video, claimed with one button or turned down with the other. Claiming
/// closes the popup and plays the video; the reward is paid once the video has rewarded.
/// <see cref="Bind"/> gives it the ladder.
/// </summary>
public static class ArenaCompletedPopup
{
    public const string ClaimButton = "Claim Button";
    public const string NoThanksButton = "No Thanks Button";
    public const string ItemReward = "Item Reward";
    public const string CoinsReward = "Coins Reward";

    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.ArenaCompletedPopup, new Vector2(900, 1280));
        ScreenTemplate.Title(panel, "Arena complete!");
        ArenaPopupKit.Header(panel);

        var item = Reward(panel, ItemReward);
        var icon = UiKit.Box("Reward Icon", item.Transform, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(180, 120));
        UiKit.Panel(icon, UiKit.Mist, 0).RaycastTarget = false;
        UiKit.Text(UiKit.Row("Reward Name", item.Transform, 130, 70, 0), "", UiKit.BodySize, UiKit.Sky);
        var coins = Reward(panel, CoinsReward);
        UiKit.Text(UiKit.Row("Reward Coins", coins.Transform, 40, 100, 0), "", UiKit.TitleSize, UiKit.Sun);

        ScreenTemplate.Body(panel, "Watch a video to claim it.", 790, 70);
        var claim = UiKit.PillButton(ClaimButton, panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 250), 560, UiKit.Sun, "CLAIM", Color.White);
        claim.Sends(new RequestShowRewardedVideoForArenaRewardMessageGenerator { placement = ArenaAssets.RewardPlacement }, ScreenTemplate.Close(popup));
        ScreenTemplate.FooterButton(panel, NoThanksButton, 0, 400, UiKit.InkSoft, "NO THANKS", ScreenTemplate.Close(popup));
        return popup;
    }

    /// <summary>Shows the current arena and its reward, by whether the player owns it, each time the popup is shown.</summary>
    public static void Bind(World world, AllArenasModel arenas)
    {
        var popup = GameScreens.Get(world, GameScreens.ArenaCompletedPopup);
        ArenaPopupKit.BindHeader(popup, arenas);

        var item = ScreenTemplate.Find<UIController>(popup, ItemReward).SceneObject;
        var ownsNot = item.AddComponent<DrawIfOwnsCurrentArenaReward>();
        ownsNot.allArenasModel = arenas;
        ownsNot.drawIfOwns = false;
        UiKit.BindPicture(item, ScreenTemplate.Find<Image>(popup, "Reward Icon"), arenas, (int)AllArenasModel.SpriteValues.CurrentArenaRewardIcon);
        UiKit.Bind(item, ScreenTemplate.Find<Label>(popup, "Reward Name"), arenas, (int)AllArenasModel.StringValues.CurrentArenaRewardName);

        var coins = ScreenTemplate.Find<UIController>(popup, CoinsReward).SceneObject;
        coins.AddComponent<DrawIfOwnsCurrentArenaReward>().allArenasModel = arenas;
        ArenaPopupKit.BindCoins(coins, ScreenTemplate.Find<Label>(popup, "Reward Coins"), arenas, AllArenasModel.StringValues.ItemOwnedCoinsReward);
    }

    // Below the arena's name: one of the two rewards shows, as its draw condition decides.
    private static SceneObject Reward(SceneObject panel, string name)
    {
        var node = UiKit.Row(name, panel.Transform, 580, 200, 60);
        node.AddComponent<CanvasGroup>();
        node.AddComponent<UIController>();
        return node;
    }
}
