using Kelto;
using Kelto.RateUs;
using Kelto.Reporting;
using Kelto.UI;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>The start-up settings: one model, shared by every scene's start-up component, with the controllers in order.</summary>
public static class GameSetup
{
    /// <summary>The application's version text, recorded in the saved state.</summary>
    public const string ApplicationVersion = "1.0.0";
    public const string ProductName = "Sprintfield";
    /// <summary>The store the game's page is on, reached over https.</summary>
    public const string StoreHost = "store.sprintfield.example";
    /// <summary>Where feedback and support mails go.</summary>
    public const string SupportAddress = "support@sprintfield.example";

    /// <summary>
    /// The game's log filter: every tag shows but the hub's and the UI tree's, whose line per subscription and per
    /// message, and per node shown, refreshed and hidden (every frame under a refresher), would bury everything else.
    /// </summary>
    public static DebugLog CreateLogFilter() => new()
    {
        logEverything = false,
        activeTags = [.. Enum.GetValues<LogTag>().Select(tag => new DebugLog.LogTagAndColor { tag = tag, show = tag is not (LogTag.Messages or LogTag.UI) })],
    };

    public static GameModel CreateModel(StandIns standIns)
    {
        var stateManager = new GameStateManager { ApplicationVersion = ApplicationVersion };
        standIns.Wallet.gameStateManager = stateManager;
        standIns.Hats.gameStateManager = standIns.Skins.gameStateManager = standIns.Accessories.gameStateManager = stateManager;
        standIns.Hats.currencyController = standIns.Skins.currencyController = standIns.Accessories.currencyController = standIns.Wallet;
        var model = new GameModel
        {
            GameNamespace = "com.sprintfield.game",
            ProductName = ProductName,
            ServiceLocator = new ServiceLocator(),
            BIController = standIns.Analytics,
            StateManager = stateManager,
            // The error reporter and its popup bridge first, so they already listen while the others wake.
            ScriptableControllers =
            [
                new ErrorReporter { bi = standIns.Analytics, eventAnalytics = new GameAnalyticsEvents(standIns.Sdks.EventAnalytics) },
                new ErrorReporterUI(),
                .. standIns.Controllers,
                new ScenesController(),
                new GameObjectsPoolsController(),
            ],
        };
        model.ScriptableControllers.Add(new FeedbackController
        {
            gameStateManager = stateManager,
            gameModel = model,
            storeHost = StoreHost,
            supportAddress = SupportAddress,
        });
        return model;
    }
}
