using Kelto;
using Kelto.Reporting;

namespace Sprintfield.Game.Content;

/// <summary>The start-up settings: one model, shared by every scene's start-up component, with the controllers in order.</summary>
public static class GameSetup
{
    public static GameModel CreateModel()
    {
        var analytics = new BIController();
        return new GameModel
        {
            GameNamespace = "com.sprintfield.game",
            ServiceLocator = new ServiceLocator(),
            BIController = analytics,
            ScriptableControllers =
            [
                analytics,
                new ErrorReporter(),
                new ScenesController(),
                new GameObjectsPoolsController(),
            ],
        };
    }
}
