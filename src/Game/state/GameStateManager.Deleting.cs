using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

public sealed partial class GameStateManager
{
    private const string DataDeletedText = "DATA DELETED!\nWait a while for server data to\nbe purged, then restart the game";

    /// <summary>
    /// Deletes every copy and installs a fresh record, which is not saved. A failure to delete a file ends this at
    /// once and goes to the caller: the remaining files stay and no fresh record is made.
    /// </summary>
    public void Delete(bool quit, bool showInfo)
    {
        foreach (var candidate in GetPossibleStatePaths()) files.Delete(candidate);
        // What a write cut short left behind holds the record too.
        files.Delete(OwnStateFile + TempExtension);
        files.Delete(OwnStateFile + STATE_BACKUP_EXTENSION + TempExtension);
        // A save still pending would bring the deleted record back.
        pendingSave?.Stop();
        pendingSave = null;

        GameState.Instance = null;
        var state = new GameState();
        GameState.Instance = state;
        OnNewState(state);
        state.Init();

        if (showInfo) GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage(DataDeletedText, isDismissable: true));
        if (quit) World.Current.Quit();
    }
}
