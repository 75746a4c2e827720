using Kelto;
using Kelto.Advertising;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>
/// The ladder's content, made once per process with the race's assets: each arena's pictures and reward (the
/// catalogue's arena rewards), the coins
/// of a new arena and of a reward already owned, the arenas controller's wiring with its popups, the toast's
/// controller (woken with the start-up controllers), and the arena's progress on the before-game and win menus.
/// </summary>
public sealed class ArenaAssets
{
    /// <summary>The rewarded-video placement of the arena's reward.</summary>
    public const string RewardPlacement = "ArenaReward";

    // A new arena pays a good race's coins; a reward already owned pays about a cheap item's price.
    private const int NewArenaCoins = 100;
    private const int OwnedRewardCoins = 150;
    // The reward's popup comes over the win menu once it has come in (4.5 s and 0.4 s) and its arena bar has filled
    // (1.25 s more): sooner, the win menu would take its place.
    private const float RewardPopupDelay = 6.5f;

    public ArenaAssets(World world, GameModel model, StandIns standIns, ShopAssets shop, RunnerRankModel ranks)
    {
        var arenas = standIns.Arenas;
        arenas.newArenaCoinsReward = NewArenaCoins;
        arenas.itemOwnedCoinsReward = OwnedRewardCoins;
        var ladder = arenas.Arenas.Prepend(arenas.OnboardingArena).ToArray();
        // The catalogue's arena rewards, in ladder order; a place past them has no reward, and pays coins.
        var rewards = shop.ArenaRewards;
        for (var i = 0; i < ladder.Length; i++)
        {
            (ladder[i].icon, ladder[i].bigIcon) = ArenaPictures.Of(i % ArenaPictures.Count);
            ladder[i]._rewards = i < rewards.Length ? [rewards[i]] : [];
        }

        Controller = standIns.ArenasController;
        Controller.allArenasModel = arenas;
        Controller.allHatsModel = standIns.Hats;
        Controller.allSkinsModel = standIns.Skins;
        Controller.allAccessoriesModel = standIns.Accessories;
        Controller.currencyController = standIns.Wallet;
        Controller.runnerRankModel = ranks;
        Controller.gameStateManager = model.StateManager as GameStateManager;
        Controller.ads = standIns.Ads;
        Controller.arenaRewardPlacement = RewardPlacement;
        Controller.unlockNextArenaDelay = RewardPopupDelay;
        Controller.arenaCompletedPopup = GameScreens.Get(world, GameScreens.ArenaCompletedPopup);
        Controller.newArenaReachedPopup = GameScreens.Get(world, GameScreens.NewArenaPopup);
        model.ScriptableControllers.Add(Toast);
        var videos = standIns.RewardedVideos;
        videos.rewardedVideoMessages = [.. videos.rewardedVideoMessages, new RequestShowRewardedVideoForArenaRewardMessagePredicate()];

        ArenaCompletedPopup.Bind(world, arenas);
        NewArenaPopup.Bind(world, arenas);
        ArenaBar.Place(GameScreens.Get(world, GameScreens.BeforeGameMenu), arenas, ArenaBar.Kind.BeforeGame);
        ArenaBar.Place(GameScreens.Get(world, GameScreens.WinMenu), arenas, ArenaBar.Kind.AfterRace);
    }

    public ArenasController Controller { get; }
    public ArenaToastController Toast { get; } = new();
}
