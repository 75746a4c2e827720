/*
 * Reacts to hub messages to take a race from its result to the next pre-stage. A cleared or lost
 * stage is counted and paid by the player's rank; a report request then goes to the publisher, and
 * the answer to it triggers the optional interstitial and the restart request. Two fields carry
 * state between these steps: the last finishing rank, kept for the rate-us prompt, and whether the
 * pending report should end in an interstitial. OnCreate must run first, since the other steps
 * read the typed stage model it sets.
 */
using Sprintfield.Engine;
using System.Globalization;
using Kelto;
using Kelto.Advertising;
using Kelto.Config;
using Kelto.EditorGadgets;
using Kelto.Reporting;
using Kelto.UI;
using Kelto.Web;
using Module.Stages;

namespace Product;

/// <summary>
/// The race's stage flow. On top of the generic flow: the once-per-install A/B report and the starting coins when
/// created; the pre-stage (account popup, arena switch, stage parameters, rate-us prompt, palette, steering mode);
/// no start while offline; the coins for the finishing rank; the publisher stage report and, on its answer, an
/// optional interstitial and the restart.
/// </summary>
public sealed class StageController : StageControllerBase
{
    public const string NotConnectedError = "You're not connected to the internet, please connect to play.";
    public const string AbTestEvent = "Test";
    public const string AttributionAbTestEvent = "ABTest";
    public const string AttributionTestIndex = "TestIndex";
    private const int AbTestDimension = 2;
    private const int RatePromptEveryNSessions = 10;
    private const int RatePromptMaxRank = 3;

    [Required] public GameStateManager? gameStateManager;
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    [Required] public AllArenasModel? allArenasModel;
    [Required] public MaterialPaletteSettings? materialPaletteSettings;
    [Required] public ArenasController? arenasController;
    [Required] public InternetConnectionChecker? internetControllerChecker;
    [Required] public CurrencyController? currencyController;
    [Required] public NpcsController? npcsController;
    [Required] public PlayerController? playerController;
    [Required] public Runner? playerRunner;
    [Required] public Runner? npcRunnerPrefab;
    public RemoteBoolParam useSwipeController = new();
    public MenuController? havingFunPopup;
    public MenuController? playerAccountPopup;
    public int stageToShowHavingFun = 2;
    public int stageToShowAccountPopup = 5;
    [Required] public StageRewardsModel? stageRewardsModel;
    public string defaultInterstitialPlacement = "";

    private StageModel? stageModel;
    /// <summary>
    /// Rank of the last paid race, lower being better. int.MaxValue stands for no race to judge,
    /// and so fails the podium test in HandleFeedbackPopup.
    /// </summary>
    private int previousStagePosition = int.MaxValue;
    /// <summary>
    /// Taken from the report request and held until the publisher's answer arrives, because the
    /// answer is handled as a separate message.
    /// </summary>
    private bool isWaitingForInterstitial;

    private StageModel Stage => stageModel!;
    private static GameState State => GameState.Instance!;

    protected override void OnCreate()
    {
        // The order matters: the cast must come before the A/B report and the starting coins,
        // which both read Stage. A model of another type casts to null and trips the assert.
        base.OnCreate();
        stageModel = model as StageModel;
        DebugLog.Assert(stageModel is not null, "Stage model isn't of type StageModel!");
        previousStagePosition = int.MaxValue;
        allHatsModel?.Initialize();
        allSkinsModel?.Initialize();
        allAccessoriesModel?.Initialize();
        if (currencyController is not null) currencyController.CoinsWhenOpenedShop = 0;
        ReportAbTestOnce();
        GiveStartingCoins();
    }

    protected override void OnStart()
    {
        // These five subscriptions are mirrored one for one in OnDestroyed; a type added here
        // needs its Unsubscribe there and a branch in OnMessage.
        base.OnStart();
        var hub = GlobalMessagesHub.Instance;
        hub.Subscribe<StageClearedMessage>(this);
        hub.Subscribe<StageLostMessage>(this);
        hub.Subscribe<RequestShowInterstitialMessage>(this);
        hub.Subscribe<RequestReportStageCompleteMessage>(this);
        hub.Subscribe<ReportStageCompleteCallbackReceivedMessage>(this);
    }

    protected override void OnDestroyed()
    {
        var hub = GlobalMessagesHub.Instance;
        hub.Unsubscribe<StageClearedMessage>(this);
        hub.Unsubscribe<StageLostMessage>(this);
        hub.Unsubscribe<RequestShowInterstitialMessage>(this);
        hub.Unsubscribe<RequestReportStageCompleteMessage>(this);
        hub.Unsubscribe<ReportStageCompleteCallbackReceivedMessage>(this);
        base.OnDestroyed();
    }

    public override void OnMessage(object message)
    {
        base.OnMessage(message);
        // Compares exact types, so a message class derived from one of these would match no branch
        // here.
        var type = message.GetType();
        if (type == typeof(StageClearedMessage))
        {
            State.RacesFinished++;
            // Done for a cleared stage and not for a lost one; the counting and the rank pay are
            // the same in both.
            stageRewardsModel!.SetRVRewardMultiplier(runnerRankModel!.PlayerRank);
            PayForRank();
        }
        else if (type == typeof(StageLostMessage))
        {
            State.RacesFinished++;
            PayForRank();
        }
        else if (type == typeof(RequestReportStageCompleteMessage))
        {
            isWaitingForInterstitial = ((RequestReportStageCompleteMessage)message).ShouldShowInterstitial;
            // The win menu has already advanced the index: it is the 1-based number of the stage just played.
            bi!.Halvarin.ReportStageComplete(Stage.CurrentStageIndex, runnerRankModel!.PlayerRank < 10);
        }
        else if (type == typeof(ReportStageCompleteCallbackReceivedMessage))
        {
            OnStageReported();
        }
        else if (type == typeof(RequestShowInterstitialMessage))
        {
            // Counts from the previous due time, not from now: due at 60 with an interval of 30
            // gives 90, even when the request comes at 70.
            Stage.NextInterstitialTime += Stage.DefaultInterstitialInterval;
        }
    }

    /// <summary>Offline, only the error line: the touch start stays armed and the before-game menu stays up.</summary>
    public override void OnRequestStartStage()
    {
        // With no checker assigned the start goes ahead as if connected.
        if (internetControllerChecker is not null && !internetControllerChecker.GetIsConnected())
        {
            DebugLog.LogError(NotConnectedError);
            return;
        }
        base.OnRequestStartStage();
    }

    public override void GeneratePreStage()
    {
        ShowAccountPopupIfDue();
        // Must precede the stage parameters and the palette: both read the current arena, so a
        // later unlock would leave them with the old arena's rivals and colours.
        arenasController?.UnlockNewArenaIfNeeded();
        Stage.LoadCurrentStageParameters();
        HandleFeedbackPopup();
        UseArenaPalette();
        SetSteeringMode(useSwipeController.Value);
    }

    /// <summary>
    /// Runs on the same controller, so the rank stored by PayForRank is still there for the rate-us
    /// check.
    /// </summary>
    public override void Restart() => GeneratePreStage();

    private void ReportAbTestOnce()
    {
        if (State.DidSetAbTest) return;
        // Saved before anything is sent, so later launches return at the check above.
        State.DidSetAbTest = true;
        gameStateManager?.Save();
        var flag = Stage.ABTestIndex;
        // Two digits at least: index 0 gives "Test00" and index 1 gives "Test01".
        var dimension = string.Format(CultureInfo.InvariantCulture, "Test{0:00}", flag);
        if (bi is null) return;
        bi.GameAnalytics.SetDimension(AbTestDimension, dimension);
        bi.Halvarin.Event(AbTestEvent, dimension, "", "");
        bi.Facebook.LogEvent(AbTestEvent, null, new Dictionary<string, object> { [FacebookEvents.ContentID] = dimension });
        bi.Attribution.TrackInAppEvent(AttributionAbTestEvent, new Dictionary<string, string> { [AttributionTestIndex] = flag.ToString(CultureInfo.InvariantCulture) });
    }

    // No currency event: these coins are the wallet's first balance, not a gain.
    private void GiveStartingCoins()
    {
        // The pattern also fails on a missing currency controller, so going on needs a first
        // session, a wallet and a balance of exactly zero. A scene loaded again in that session
        // with coins left grants nothing.
        if (!State.FirstSession || currencyController is not { TotalCoins: 0 } wallet) return;
        wallet.TotalCoins = Stage.InitialCoins;
        gameStateManager?.Save();
    }

    private void PayForRank()
    {
        var rank = runnerRankModel!.PlayerRank;
        // Stored on the model as well as paid, because the model serves this figure to the menus
        // as text and as a number.
        Stage.StageCoinsReward = stageRewardsModel!.GetReward(rank);
        currencyController?.EarnCoins(Stage.StageCoinsReward, ItemType.Race, rank.ToString(CultureInfo.InvariantCulture));
        previousStagePosition = rank;
    }

    private void OnStageReported()
    {
        if (isWaitingForInterstitial)
        {
            // Cleared before dispatching, so one report request leads to one interstitial request
            // at most.
            isWaitingForInterstitial = false;
            // After a win the index is already one ahead, so subtracting 1 gives the zero-based
            // index of the stage played: with a threshold of 3, an index of 4 passes and 3 does
            // not.
            if (Stage.CurrentStageIndex - 1 >= Stage.ShowInterstitialFromStage)
                GlobalMessagesHub.Instance.Dispatch(new RequestShowInterstitialMessage(defaultInterstitialPlacement));
        }
        // Sent with or without an interstitial, otherwise the flow would stop at the report.
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
    }

    // One-time prompts spend their saved flag only when there is a popup to show: a scene without one keeps the
    // prompt for when it has it.
    private void ShowAccountPopupIfDue()
    {
        // The threshold itself counts: with 5, the popup is due from index 5 on.
        if (playerAccountPopup is null || State.ChangedUsername || Stage.CurrentStageIndex < stageToShowAccountPopup) return;
        RequestMenu(playerAccountPopup);
        // Set on showing the popup, whether or not the player then changes the name.
        State.ChangedUsername = true;
        gameStateManager?.Save();
    }

    /// <summary>The rate-us prompt after a podium finish: the first time at once, later every ten sessions until rated.</summary>
    private void HandleFeedbackPopup()
    {
        // Here the threshold itself is excluded: with 2, the first index that can prompt is 3.
        if (havingFunPopup is null || Stage.CurrentStageIndex <= stageToShowHavingFun) return;
        if (previousStagePosition <= RatePromptMaxRank)
        {
            if (!State.DidGetFeedbackPopup)
            {
                State.DidGetFeedbackPopup = true;
                // Restarts the count that the stage model raises once per scene start, so the ten
                // sessions run from this prompt: the tenth scene start after it brings the count
                // to 10.
                State.SessionsCount = 0;
                gameStateManager?.Save();
                RequestMenu(havingFunPopup);
                return;
            }
            if (State.SessionsCount >= RatePromptEveryNSessions && !State.RatedGame)
            {
                State.SessionsCount = 0;
                gameStateManager?.Save();
                RequestMenu(havingFunPopup);
            }
        }
        // Uses the rank up, so another pre-stage without a race in between does not prompt on the
        // same finish.
        previousStagePosition = int.MaxValue;
    }

    private void UseArenaPalette()
    {
        if (materialPaletteSettings is null || allArenasModel is null) return;
        materialPaletteSettings.UsePalette(materialPaletteSettings.GetPalette(allArenasModel.CurrentArena.PaletteIndex));
    }

    /// <summary>
    /// Applies one remote switch to rivals, player input and runner boost together, so that they
    /// agree. The prefab gets it too, for runners cloned from it afterwards; unassigned references
    /// are skipped.
    /// </summary>
    private void SetSteeringMode(bool useSwipe)
    {
        if (npcsController is not null) npcsController.DontAllowNpCsToMoveBack = useSwipe;
        if (playerController is not null) playerController.UseHorizontalDrag = useSwipe;
        if (playerRunner is not null) playerRunner.UseHorizontalBoost = useSwipe;
        if (npcRunnerPrefab is not null) npcRunnerPrefab.UseHorizontalBoost = useSwipe;
    }
}
