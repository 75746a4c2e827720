using System.Globalization;
using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Module.Stages;
using Modules.Collection;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// Pays the rewards of the videos the win menu, the store and the mystery gift ask for, and keeps the mystery gift:
/// a saved progress from 0 to 1 that each race won and each video watched for it fill a step. The full gift opens
/// (after a video) for a locked hat or skin, cheaper ones likelier, or for coins once none is left; the controller
/// does not test that the gift is full, the screens offer the claim only then. Any rewarded video pushes the next
/// interstitial back.
/// </summary>
public sealed class RewardedVideoRewardsController : ScriptableController, IMessageHandler, IProgressModel, IStringModel, ISpriteModel
{
    public enum RVRewardsProgressValues
    {
        MysteryGiftProgress = 0,
        PreviousMysteryGiftProgress = 1,
    }

    public enum RVRewardsStringValues
    {
        MysteryGiftProgress = 0,
        MysteryGiftRVProgress = 1,
        MysteryGiftCoinRewardAmount = 2,
    }

    public enum RVRewardsSpriteValues
    {
        MysteryGiftCoin = 0,
    }

    [Required] public StageRewardsModel? stageRewardsModel;
    [Required] public CurrencyController? currencyController;
    [Required] public StageModel? stageModel;
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public GameStateManager? gameStateManager;
    [Required] public ShopController? shopController;
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    public float mysteryGiftProgressPerStage;
    public float mysteryGiftProgressPerRV;
    [Required] public MenuController? mysteryGiftPopup;
    public FloatRange itemsChanceRange;
    public int coinRewardForNoItems;
    public Sprite? coinRewardSprite;

    private float previousMysteryGiftProgress;
    private bool didSeePopup;

    /// <summary>The progress before its last increase, where the bar's animation starts.</summary>
    public float PreviousMysteryGiftProgress => previousMysteryGiftProgress;

    /// <summary>The gift popup was asked for since the last race won.</summary>
    public bool DidSeePopup => didSeePopup;

    /// <summary>The saved progress; setting it saves at once. With no record loaded it reads 0.</summary>
    public float MysteryGiftProgress
    {
        get => GameState.Instance is { } state ? (float)state.MysteryGiftProgress : 0f;
        set
        {
            if (GameState.Instance is not { } state) return;
            state.MysteryGiftProgress = value;
            gameStateManager?.Save();
        }
    }

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        didSeePopup = false;
        var hub = GlobalMessagesHub.Instance;
        hub.Subscribe<StageClearedMessage>(this);
        hub.Subscribe<RequestRewardCoinsMultiplierMessage>(this);
        hub.Subscribe<RequestRewardStoreCoinRewardMessage>(this);
        hub.Subscribe<RequestRewardMysteryGiftProgressionMessage>(this);
        hub.Subscribe<RequestClaimMysteryGiftMessage>(this);
        hub.Subscribe<RequestShowUIMessage>(this);
        hub.Subscribe<WatchedRewardedVideoMessage>(this);
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(StageClearedMessage))
        {
            AddProgress(mysteryGiftProgressPerStage);
            didSeePopup = false;
        }
        else if (type == typeof(RequestRewardCoinsMultiplierMessage)) PayCoinsMultiplier();
        else if (type == typeof(RequestRewardStoreCoinRewardMessage)) currencyController!.EarnCoins(currencyController.ShopCoinReward, ItemType.RV, "Shop");
        else if (type == typeof(RequestRewardMysteryGiftProgressionMessage))
        {
            AddProgress(mysteryGiftProgressPerRV);
            GlobalMessagesHub.Instance.Dispatch(new MysteryGiftProgressionClaimedMessage());
        }
        else if (type == typeof(RequestClaimMysteryGiftMessage)) ClaimMysteryGift();
        else if (type == typeof(RequestShowUIMessage))
        {
            if (((RequestShowUIMessage)message).RootUIPrefab?.Name == mysteryGiftPopup?.Name) didSeePopup = true;
        }
        else if (type == typeof(WatchedRewardedVideoMessage))
        {
            // Whatever the placement: a watched video postpones the next interstitial.
            stageModel!.NextInterstitialTime = World.Current.Time.Time + stageModel.OnRvInterstitialInterval;
        }
    }

    public float GetProgress(int index) => index switch
    {
        (int)RVRewardsProgressValues.MysteryGiftProgress => MysteryGiftProgress,
        (int)RVRewardsProgressValues.PreviousMysteryGiftProgress => previousMysteryGiftProgress,
        _ => 0f,
    };

    public HashSet<Type>? GetProgressValuesEnum() => [typeof(RVRewardsProgressValues)];

    public string? GetString(int index) => index switch
    {
        (int)RVRewardsStringValues.MysteryGiftProgress => Percent(MysteryGiftProgress),
        (int)RVRewardsStringValues.MysteryGiftRVProgress => Percent(mysteryGiftProgressPerRV),
        (int)RVRewardsStringValues.MysteryGiftCoinRewardAmount => coinRewardForNoItems.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    public HashSet<Type>? GetStringValuesEnum() => [typeof(RVRewardsStringValues)];

    public Sprite? GetSprite(int index) => index == (int)RVRewardsSpriteValues.MysteryGiftCoin ? coinRewardSprite : null;

    public HashSet<Type>? GetSpriteValuesEnum() => [typeof(RVRewardsSpriteValues)];

    /// <summary>
    /// A locked hat or skin, owned, worn and announced, and the progress back to 0; with none left, the coins, the
    /// progress kept, so the full gift pays them again at the next claim.
    /// </summary>
    public void ClaimMysteryGift()
    {
        var item = shopController!.GetRandomLockedItem(itemsChanceRange);
        if (item is null)
        {
            DebugLog.LogError("Award coins!");
            currencyController!.EarnCoins(coinRewardForNoItems, ItemType.RV, "MysteryCoins");
            GlobalMessagesHub.Instance.Dispatch(new MysteryGiftCoinRewardClaimedMessage(coinRewardForNoItems));
            return;
        }
        AllShopItemsModelBase.Of(item, allHatsModel!, allSkinsModel!, allAccessoriesModel!).AddItem(item.Id);
        item.Unlock();
        item.Equip();
        DebugLog.LogError("Gift claimed!: " + item.Name);
        MysteryGiftProgress = 0;
        previousMysteryGiftProgress = 0;
        GlobalMessagesHub.Instance.Dispatch(new MysteryGiftClaimedMessage(item));
    }

    // The race's coins again, as many times as the drawn multiplier adds: a multiplier of 1 pays 0, still reported.
    private void PayCoinsMultiplier()
    {
        var extra = stageRewardsModel!.CurrentRvMultiplier;
        var amount = stageRewardsModel.GetReward(runnerRankModel!.PlayerRank) * extra;
        currencyController!.EarnCoins(amount, ItemType.RV, "x" + extra.ToString(CultureInfo.InvariantCulture));
    }

    private void AddProgress(float step)
    {
        var progress = MysteryGiftProgress;
        previousMysteryGiftProgress = progress;
        MysteryGiftProgress = Math.Clamp(progress + step, 0f, 1f);
    }

    // Rounded half to even, as a percentage without its sign.
    private static string Percent(float share) =>
        ((int)MathF.Round(share * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
