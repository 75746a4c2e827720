using Kelto.Web.Messages;
using Sprintfield.Game.Services.Local;

namespace Kelto.Web;

/// <summary>
/// Whether the game is online. For now a stand-in with no network probe: it answers from the stand-in settings'
/// offline switch, read at every call, and announces each change it sees.
/// </summary>
public sealed class InternetConnectionChecker : ScriptableController
{
    public StandInSettings? settings;

    private bool isConnected;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        isConnected = IsReachable;
    }

    public bool GetIsConnected()
    {
        var reachable = IsReachable;
        if (reachable != isConnected)
        {
            isConnected = reachable;
            GlobalMessagesHub.Instance.Dispatch(ConnectionStateUpdatedMessage.Instance);
        }
        return isConnected;
    }

    private bool IsReachable => settings is not { Offline: true };
}
