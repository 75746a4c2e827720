namespace Kelto;

public sealed partial class GameStateManager
{
    // What a platform answers when it has no id to give.
    private const string NoIdAnswer = "None";

    /// <summary>The first values of a new record; true when an id had to be made up.</summary>
    public bool OnNewState(GameState state)
    {
        var madeId = SetUserAndDeviceId(state, idsShouldAlreadyBeSet: false);
        state.Version = ApplicationVersion;
        state.NewVersion = true;
        state.IsSoundEnabled = true;
        state.IsMusicEnabled = true;
        state.IsVibrationEnabled = true;
        var now = UtcSecondsNow();
        state.InstallTime = now;
        state.LastUtcTime = now;
        state.MatchingDeviceTime = now;
        state.StateSaveTime = now;
        state.Visits = 1;
        state.LastVisitDate = 0;
        state.MonetizationEngagement = GameState.MonetizationEngagementType.NoVisit;
        return madeId;
    }

    /// <summary>
    /// Fills a missing <see cref="GameState.Udid"/> from the device and a missing <see cref="GameState.UserId"/> from
    /// the attribution SDK, making up a GUID where either has none; true when a GUID was made. A stored "None" stays.
    /// </summary>
    public bool SetUserAndDeviceId(GameState state, bool idsShouldAlreadyBeSet)
    {
        var madeId = false;
        if (string.IsNullOrEmpty(state.Udid))
        {
            if (idsShouldAlreadyBeSet) DebugLog.LogError(state.Udid is null ? "Null Udid" : "Empty Udid");
            state.Udid = AskDeviceId();
            if (IsNoId(state.Udid))
            {
                state.Udid = NewGuid();
                madeId = true;
            }
        }
        if (string.IsNullOrEmpty(state.UserId))
        {
            if (idsShouldAlreadyBeSet) DebugLog.LogError(state.UserId is null ? "Null UserId" : "Empty UserId");
            state.UserId = GetAttributionUserId();
            if (IsNoId(state.UserId))
            {
                state.UserId = NewGuid();
                madeId = true;
            }
        }
        return madeId;
    }

    private string? AskDeviceId()
    {
        try
        {
            return GetDeviceId();
        }
        catch (Exception e)
        {
            DebugLog.LogError("Failed to get ANDROID_ID: " + e);
            return null;
        }
    }

    private static bool IsNoId(string? id) => string.IsNullOrEmpty(id) || id == NoIdAnswer;

    // 32 lowercase hexadecimal digits in groups of 8, 4, 4, 4 and 12.
    private static string NewGuid() => Guid.NewGuid().ToString("D");
}
