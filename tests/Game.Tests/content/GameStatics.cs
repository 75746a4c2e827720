using Kelto;
using Kelto.Reporting;
using Kelto.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Content;

/// <summary>Puts all the process-wide state a whole game leaves behind back to what a fresh process has.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        CoreStatics.Reset();
        GameObjectsPoolsController.ResetForTests();
        HalvarinEvents.ResetForTests();
        CanvasSize.ResetForTests();
    }
}
