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
        return new GameModel
        {
            GameNamespace = "com.sprintfield.game",
            ServiceLocator = new ServiceLocator(),
            BIController = standIns.Analytics,
            StateManager = stateManager,
            ScriptableControllers =
            [
                .. standIns.Controllers,
                new ErrorReporter(),
                new ErrorReporterUI(),
                new ScenesController(),
                new GameObjectsPoolsController(),
            ],
        };
    }
}
