/*
 * Wires the controller and what it depends on by hand in the constructor, where the order matters:
 * owned ids go into the state before the collections initialize, and the controller wakes after
 * its fields are set. State, wallet and clock belong to the WalletRig, which also does the
 * disposal. Tests change State or call Dispatch, then read the wallet, the collections or Sent.
 * The message hub and World.Current are static, so dispose of one rig before building the next.
 */
using Kelto;
using Kelto.UI;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core.Messages;

namespace Sprintfield.Game.Tests.Progression.Rewards;

/// <summary>
/// The rewards controller awake over a wallet on a started game, with small hat and skin collections tied to the
/// record (each item priced as given, owned as the record says), the shop controller that draws the gift, a stage
/// reward of 100 coins for every place with one multiplier that is always drawn, and a gift popup template. Every
/// message the controller sends is kept in <see cref="Sent"/>.
/// </summary>
internal sealed class RewardsRig : IDisposable
{
    public const int PlaceCoins = 100;
    public const float VideoInterval = 90;

    /// <summary>
    /// Created by its initializer, before the constructor body runs, so State and Wallet can be
    /// used from its first line.
    /// </summary>
    private readonly WalletRig wallet = new();

    public RewardsRig(int multiplier = 3, (int Id, int Price)[]? hats = null, (int Id, int Price)[]? skins = null, uint[]? ownedHats = null, uint[]? ownedSkins = null)
    {
        // The record has to name the owned items before Initialize below ties the collections to
        // it. Null means that nothing is owned.
        State.OwnedHatsIds = [.. ownedHats ?? []];
        State.OwnedSkinsIds = [.. ownedSkins ?? []];
        Hats = new AllHatsModel { catalogueModel = ItemCatalogues.Of(0, [.. (hats ?? []).Select(h => Item<HatModel>(h, "Hat "))]) };
        Skins = new AllSkinsModel { catalogueModel = ItemCatalogues.Of(1, [.. (skins ?? []).Select(s => Item<SkinModel>(s, "Skin "))]) };
        Accessories = new AllAccessoriesModel { catalogueModel = ItemCatalogues.Of(2) };
        // The accessories are empty but are set up like the others, because the controller and its
        // shop controller are given all three collections.
        foreach (var collection in new AllShopItemsModelBase[] { Hats, Skins, Accessories })
        {
            collection.gameStateManager = wallet.Start.Manager;
            collection.currencyController = wallet.Wallet;
            collection.Initialize();
        }
        Rewards = new StageRewardsModel
        {
            positionRewardParameters = [new PositionRewardParameters { coins = PlaceCoins, rvChances = [new CoinRewardsWithChance { value = multiplier, chance = 1 }] }],
        };
        Ranks = new RunnerRankModel { PlayerRank = 1 };
        // The draw for the player's rank is made here, ahead of any request.
        Rewards.SetRVRewardMultiplier(Ranks.PlayerRank);
        Stage = new StageModel { onRVInterstitialInterval = new() { key = "rewardsRigInterval", defaultValue = VideoInterval } };
        Popup = new SceneObject("MysteryGiftPopup").AddComponent<MenuController>();
        // The controller and its shop controller share the same collections and wallet, so an item
        // given or coins paid through either are seen by the tests through Hats, Skins and Wallet.
        Controller = new RewardedVideoRewardsController
        {
            stageRewardsModel = Rewards,
            currencyController = wallet.Wallet,
            stageModel = Stage,
            runnerRankModel = Ranks,
            gameStateManager = wallet.Start.Manager,
            shopController = new ShopController
            {
                allHatsModel = Hats,
                allSkinsModel = Skins,
                allAccessoriesModel = Accessories,
                selectedItemModel = new SelectedItemModel(),
                currencyController = wallet.Wallet,
            },
            allHatsModel = Hats,
            allSkinsModel = Skins,
            allAccessoriesModel = Accessories,
            mysteryGiftProgressPerStage = 0.1f,
            mysteryGiftProgressPerRV = 0.25f,
            mysteryGiftPopup = Popup,
            itemsChanceRange = new(1, 3),
            coinRewardForNoItems = 500,
        };
        // Comes after the fields are set, as the controller starts work with what it holds from
        // here on.
        Controller.OnGameAwake();
        var probe = new HubProbe("sent", Sent);
        // Sent receives just these three types, each as "sent:" and the type's name. Another
        // message type has to be added here before a test can see it.
        foreach (var type in new[] { typeof(MysteryGiftClaimedMessage), typeof(MysteryGiftCoinRewardClaimedMessage), typeof(MysteryGiftProgressionClaimedMessage) })
            GlobalMessagesHub.Instance.Subscribe(type, probe);
    }

    public GameState State => wallet.State;
    public CurrencyController Wallet => wallet.Wallet;
    public AllHatsModel Hats { get; }
    public AllSkinsModel Skins { get; }
    public AllAccessoriesModel Accessories { get; }
    public StageRewardsModel Rewards { get; }
    public RunnerRankModel Ranks { get; }
    public StageModel Stage { get; }
    public MenuController Popup { get; }
    public RewardedVideoRewardsController Controller { get; }
    public List<string> Sent { get; } = [];
    public IEnumerable<string> Errors => wallet.Start.Errors;
    public float Now => World.Current.Time.Time;
    public List<(string? Flow, string? Currency, double Amount, string? ItemType, string? ItemId)> CurrencyEvents() => wallet.CurrencyEvents();

    /// <summary>The gift progress as the next start would read it, once a delayed save has had its second.</summary>
    public double SavedProgress()
    {
        // Slightly more than the one second a delayed save waits. The clock moves on with it, so
        // Now differs afterwards.
        RunFor(1.1);
        return wallet.SavedState.MysteryGiftProgress;
    }

    public void Dispatch(object message) => GlobalMessagesHub.Instance.Dispatch(message);

    public void RunFor(double realSeconds) => wallet.RunFor(realSeconds);

    public void Dispose() => wallet.Dispose();

    /// <summary>
    /// The name is the prefix and the id, so id 2 with "Hat " becomes "Hat 2", which is how the
    /// tests look an item up.
    /// </summary>
    private T Item<T>((int Id, int Price) item, string name) where T : ShopItemModelBase, new() => new()
    {
        itemId = item.Id,
        displayName = name + item.Id,
        coinsPrice = item.Price,
        gameStateManager = wallet.Start.Manager,
    };
}
