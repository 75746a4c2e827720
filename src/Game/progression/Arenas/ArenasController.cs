using System.Globalization;
using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Module.Stages;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Climbs the ladder. Each race finished counts toward its place; a top-three finish that fills the current arena's
/// goal completes it: input is held off for a moment, then, when a video can be shown, a popup offers the arena's
/// reward (its item, or coins when the player owns it already). The switch to the next arena waits for the next
/// stage's preparation, which shows the new-arena popup; hiding that popup pays the new-arena coins.
/// </summary>
public sealed class ArenasController : ScriptableController, IMessageHandler
{
    private const float NewArenaCoinsDelay = 0.1f;

    [Required] public AllArenasModel? allArenasModel;
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    [Required] public CurrencyController? currencyController;
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public GameStateManager? gameStateManager;
    [Required] public IRewardedVideoAvailability? ads;
    public string arenaRewardPlacement = "";
    [Required] public MenuController? arenaCompletedPopup;
    [Required] public MenuController? newArenaReachedPopup;
    /// <summary>Seconds of game time from the completing finish to the reward popup.</summary>
    public float unlockNextArenaDelay = 4;

    private IItemModel? arenaRewardToClaim;
    private Action? onArenaCompleted;
    private Action? payNewArenaCoins;

    /// <summary>The reward the completed arena's popup offers; none when it pays coins.</summary>
    public IItemModel? ArenaRewardToClaim => arenaRewardToClaim;

    private AllArenasModel Arenas => allArenasModel!;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        onArenaCompleted = OnArenaCompleted;
        payNewArenaCoins = PayNewArenaCoins;
        var hub = GlobalMessagesHub.Instance;
        hub.Subscribe<RequestClaimArenaRewardMessage>(this);
        hub.Subscribe<StageClearedMessage>(this);
        hub.Subscribe<RootUIHiddenMessage>(this);
    }

    /// <summary>Marks every arena's shop items as its rewards, the onboarding arena's with index -1.</summary>
    public override void OnGameLateAwake()
    {
        base.OnGameLateAwake();
        ConfigureArenaShopItem(Arenas.OnboardingArena.Rewards, -1);
        for (var i = 0; i < Arenas.ArenasCount; i++) ConfigureArenaShopItem(Arenas.Arenas[i].Rewards, i);
    }

    public static void ConfigureArenaShopItem(IItemModel[] rewards, int arenaIndex)
    {
        foreach (var reward in rewards)
        {
            if (reward is not ShopItemModelBase item) continue;
            item.IsArenaItem = true;
            item.ArenaIndex = arenaIndex;
        }
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestClaimArenaRewardMessage)) ClaimArenaReward();
        else if (type == typeof(StageClearedMessage)) CheckIfUnlockedNextArena();
        else if (type == typeof(RootUIHiddenMessage) && ((RootUIHiddenMessage)message).RootUIPrefab?.Name == newArenaReachedPopup?.Name)
            CoroutineUtils.DelaySeconds(GameController.Instance, payNewArenaCoins!, NewArenaCoinsDelay);
    }

    /// <summary>The pending switch, before every stage: a completed arena gives way to the next, announced by its popup.</summary>
    public void UnlockNewArenaIfNeeded()
    {
        if (!Arenas.IsCurrentArenaCompleted) return;
        Arenas.SetCurrentArena(Arenas.NextArenaIndex, gameStateManager);
        var arena = Arenas.CurrentArena;
        DebugLog.Log(LogTag.Gameplay, string.Format(CultureInfo.InvariantCulture, "Moved on to the arena {0} ({1} reached, {2} rivals)", arena.Name, GameState.Instance?.ArenasReachedIndex, arena.NpcCountPerArena));
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(newArenaReachedPopup, null));
    }

    // Nothing is saved here: the finish's own saves that follow (the coins of the rank) store the counters.
    private void CheckIfUnlockedNextArena()
    {
        Arenas.LastTrophiesCollectedInCurrentArena = Arenas.TrophiesCollectedInCurrentArena;
        CountFinish(runnerRankModel!.PlayerRank);
        if (!Arenas.IsCurrentArenaCompleted) return;
        DebugLog.Log(LogTag.Gameplay, string.Format(CultureInfo.InvariantCulture, "The arena {0} is completed with {1} trophies", Arenas.CurrentArena.Name, Arenas.TrophiesCollectedInCurrentArena));
        GlobalMessagesHub.Instance.Dispatch(new RequestDisableInputMessage());
        arenaRewardToClaim = Arenas.CurrentArenaReward is { IsUnlocked: false } reward ? reward : null;
        CoroutineUtils.DelaySeconds(GameController.Instance, onArenaCompleted!, unlockNextArenaDelay);
    }

    private void CountFinish(int rank)
    {
        if (GameState.Instance is not { } state || rank > runnerRankModel!.LeaderboardLength) return;
        switch (rank)
        {
            case 1: state.FirstPlaceVictories++; break;
            case 2: state.SecondPlaceVictories++; break;
            case 3: state.ThirdPlaceVictories++; break;
            default: state.NotTop3Victories++; break;
        }
    }

    // Without a video to show there is no popup, and the reward cannot be claimed.
    private void OnArenaCompleted()
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestEnableInputMessage());
        if (ads!.CanShowRewardedVideo(arenaRewardPlacement))
            GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(arenaCompletedPopup, null));
    }

    private void ClaimArenaReward()
    {
        if (arenaRewardToClaim is { IsUnlocked: true } owned)
        {
            // Owned since the arena was completed (bought meanwhile): the video pays the coins instead, and the owned
            // list does not take the id twice.
            DebugLog.LogWarning("The arena reward " + owned.Name + " is owned already: paying coins instead");
            arenaRewardToClaim = null;
        }
        if (arenaRewardToClaim is { } unknown && !AddToItsCollection(unknown))
        {
            // An item no collection lists would be owned nowhere: nothing is added, and the video pays the coins.
            DebugLog.LogWarning("The arena reward " + unknown.Name + " is in no catalogue: paying coins instead");
            arenaRewardToClaim = null;
        }
        if (arenaRewardToClaim is { } item)
        {
            item.Unlock();
            item.Equip();
        }
        else
        {
            currencyController!.EarnCoins(Arenas.OwnsItemCoinsReward, ItemType.RV, "ArenaCompleted");
            GlobalMessagesHub.Instance.Dispatch(ArenaCompletedCoinsRewardedMessage.Instance);
        }
        arenaRewardToClaim = null;
    }

    private bool AddToItsCollection(IItemModel item)
    {
        if (AllShopItemsModelBase.Find(item, allHatsModel!, allSkinsModel!, allAccessoriesModel!) is not { } collection) return false;
        collection.AddItem(item.Id);
        return true;
    }

    private void PayNewArenaCoins() => currencyController!.EarnCoins(Arenas.NewArenaCoinsReward, ItemType.Arena, "NewArena");
}
