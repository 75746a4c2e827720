using Kelto;
using Kelto.Reporting;
using Kelto.UI;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>The start-up settings: one model, shared by every scene's start-up component, with the controllers in order.</summary>
public static class GameSetup
{
    /// <summary>The application's version text, recorded in the saved state.</summary>
    public const string ApplicationVersion = "1.0.0";

    /// <summary>
    /// The game's log filter: every tag shows but the hub's, whose line per subscription and per message would
    /// bury everything else.
    /// </summary>
    public static DebugLog CreateLogFilter() => new()
    {
        logEverything = false,
        activeTags = [.. Enum.GetValues<LogTag>().Select(tag => new DebugLog.LogTagAndColor { tag = tag, show = tag != LogTag.Messages })],
    };

    public static GameModel CreateModel(StandIns standIns)
    {
        var stateManager = new GameStateManager { ApplicationVersion = ApplicationVersion };
        standIns.Wallet.gameStateManager = stateManager;
        return new GameModel
        {
            GameNamespace = "com.sprintfield.game",
            ServiceLocator = new ServiceLocator(),
            BIController = standIns.Analytics,
            StateManager = stateManager,
            // The error reporter and its popup bridge first, so they already listen while the others wake.
            ScriptableControllers =
            [
                new ErrorReporter { bi = standIns.Analytics, eventAnalytics = new GameAnalyticsEvents(standIns.Sdks.AnalyticsTelemetry) },
                new ErrorReporterUI(),
                .. standIns.Controllers,
                new ScenesController(),
                new GameObjectsPoolsController(),
            ],
        };
    }
}
