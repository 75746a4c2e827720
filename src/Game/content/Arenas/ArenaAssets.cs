using Kelto;
using Kelto.Advertising;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>
/// The ladder's content, made once per process with the race's assets: each arena's pictures and reward, the coins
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

    // The reward of each place of the ladder, the onboarding arena's first, by kind and id in the catalogue.
    private static readonly (RewardKind Kind, int Id)[] Rewards =
    [
        (RewardKind.Skin, 2), (RewardKind.Accessory, 2), (RewardKind.Hat, 3), (RewardKind.Skin, 3), (RewardKind.Accessory, 3),
    ];

    public ArenaAssets(World world, GameModel model, StandIns standIns, RunnerRankModel ranks)
    {
        var arenas = standIns.Arenas;
        arenas.newArenaCoinsReward = NewArenaCoins;
        arenas.itemOwnedCoinsReward = OwnedRewardCoins;
        var ladder = arenas.Arenas.Prepend(arenas.OnboardingArena).ToArray();
        for (var i = 0; i < ladder.Length; i++)
        {
            (ladder[i].icon, ladder[i].bigIcon) = ArenaPictures.Of(i % ArenaPictures.Count);
            ladder[i]._rewards = Reward(standIns, i) is { } reward ? [reward] : [];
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

    private enum RewardKind
    {
        Hat,
        Skin,
        Accessory,
    }

    // A reward the catalogue lacks leaves the arena without one, which then pays coins, and says so.
    private static IItemModel? Reward(StandIns standIns, int place)
    {
        if (place >= Rewards.Length) return null;
        var (kind, id) = Rewards[place];
        IItemModel? item = kind switch
        {
            RewardKind.Hat => standIns.Hats.items.Find(hat => hat.Id == id),
            RewardKind.Skin => standIns.Skins.items.Find(skin => skin.Id == id),
            _ => standIns.Accessories.items.Find(accessory => accessory.Id == id),
        };
        if (item is null) DebugLog.LogWarning($"The catalogue has no {kind} {id} to reward place {place} of the ladder: it pays coins instead");
        return item;
    }
}
