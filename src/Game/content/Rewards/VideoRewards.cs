using Kelto;
using Module.Stages;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>
/// The rewards paid for rewarded videos, made once per process: the controller that pays the win menu's coin
/// multiplier, the store's coins and the mystery gift (woken with the start-up controllers), the request types it
/// adds to those the rewarded-video flow serves, and the videos' buttons on the win menu and the shop. The gift popup is built from it,
/// found by <see cref="Of"/>.
/// </summary>
public sealed class VideoRewards
{
    private const string ResourcePath = "Rewards/Assets";

    // Tuning: a gift every eight races won, or sooner with videos (a quarter each); among the locked items the
    // cheapest three times as likely as the dearest; coins once the shop has nothing left to give.
    private const float ProgressPerStage = 0.125f;
    private const float ProgressPerVideo = 0.25f;
    private static readonly FloatRange ItemsChanceRange = new(1, 3);
    private const int CoinsForNoItems = 500;
    private const int StoreCoins = 50;

    public VideoRewards(World world, GameModel model, StandIns standIns, ShopAssets shop, StageRewardsModel stageRewards, StageModel stage, RunnerRankModel ranks)
    {
        Controller = new RewardedVideoRewardsController
        {
            stageRewardsModel = stageRewards,
            currencyController = standIns.Wallet,
            stageModel = stage,
            runnerRankModel = ranks,
            gameStateManager = model.StateManager as GameStateManager,
            shopController = shop.Purchases,
            allHatsModel = shop.Hats,
            allSkinsModel = shop.Skins,
            allAccessoriesModel = shop.Accessories,
            mysteryGiftProgressPerStage = ProgressPerStage,
            mysteryGiftProgressPerRV = ProgressPerVideo,
            itemsChanceRange = ItemsChanceRange,
            coinRewardForNoItems = CoinsForNoItems,
            coinRewardSprite = CoinPicture.Create(),
        };
        standIns.Wallet.shopRVCoinReward = StoreCoins;
        var videos = standIns.RewardedVideos;
        videos.rewardedVideoMessages =
        [
            .. videos.rewardedVideoMessages,
            new RequestShowRewardedVideoForCoinsMultiplierMessagePredicate(),
            new RequestShowRewardedVideoForStoreCoinRewardMessagePredicate(),
            new RequestShowRewardedVideoForMysteryGiftProgressionMessagePredicate(),
            new RequestShowRewardedVideoForClaimMysteryGiftMessagePredicate(),
        ];
        model.ScriptableControllers.Add(Controller);
        world.Resources.Register(ResourcePath, _ => this);
        // The popup's template reads the controller through Of, so it is made only now.
        Controller.mysteryGiftPopup = GameScreens.Get(world, GameScreens.MysteryGiftPopup);
        WinMenuVideoRewards.Fill(world, this, standIns.Ads, stageRewards);
        StoreCoinsVideo.Fill(world, standIns.Ads, standIns.Wallet);
    }

    public RewardedVideoRewardsController Controller { get; }

    /// <summary>The rewards the game was installed with.</summary>
    public static VideoRewards Of(World world) =>
        world.Resources.Load<VideoRewards>(ResourcePath) ?? throw new InvalidOperationException("The gift popup needs the video rewards, made with the game.");
}
