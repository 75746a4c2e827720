using Kelto.Messages;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

public sealed partial class GameStateManager
{
    private const double SecondsPerDay = 86400;
    private const float QuitDelayAfterFailedLoad = 3;

    /// <summary>
    /// Installs the best readable copy, or a new record when there is none. A candidate file that exists but cannot
    /// be read fails the whole start, even when another copy was read: no record, a popup, and a quit 3 s later.
    /// </summary>
    public void Load()
    {
        GlobalMessagesHub.Instance.Subscribe<RequestDeleteStateMessage>(this);
        nextLocalSaveTime = 0;
        backupIsTheLoadedCopy = false;

        GameState? best = null;
        string? bestPath = null;
        var bestVersion = 0u;
        var bestTime = double.NegativeInfinity;
        var bestHasUdid = false;
        (Exception Error, string Path)? failure = null;

        foreach (var candidate in GetPossibleStatePaths())
        {
            if (!files.Exists(candidate)) continue;
            GameState copy;
            try
            {
                copy = Read(candidate);
            }
            catch (Exception e)
            {
                failure ??= (e, candidate);
                continue;
            }
            if (!Outweighs(copy, best, bestVersion, bestTime)) continue;
            var hasUdid = !string.IsNullOrEmpty(copy.Udid);
            if (!hasUdid && bestHasUdid) continue;

            bestHasUdid = hasUdid;
            DebugLog.Log(LogTag.LowPriority, "State Load: Path " + candidate);
            best = copy;
            bestPath = candidate;
            bestVersion = copy.StateVersion;
            bestTime = copy.StateSaveTime;
        }

        if (best is not null)
        {
            GameState.Instance = best;
            try
            {
                BeforeInit(best);
                best.Init();
            }
            catch (Exception e)
            {
                failure = (e, bestPath!);
            }
        }

        if (failure is { } failed)
        {
            FailLoading(failed.Error, failed.Path);
            return;
        }
        if (best is not null)
        {
            backupIsTheLoadedCopy = bestPath == OwnStateFile + STATE_BACKUP_EXTENSION;
            AllowAds(best);
            SetUserAndDeviceId(best, idsShouldAlreadyBeSet: true);
            return;
        }

        var state = new GameState();
        GameState.Instance = state;
        var madeId = OnNewState(state);
        state.Init();
        AllowAds(state);
        if (madeId) Save();
    }

    /// <summary>The start-of-day and version updates of a loaded record.</summary>
    public void BeforeInit(GameState state)
    {
        var clock = World.Current.Time;
        var zone = clock.LocalZone;
        var today = DateTime.SpecifyKind(clock.LocalNow.Date, DateTimeKind.Unspecified);

        state.Visits++;
        // Each instant turns local with the offset in force at that instant, so a change to or from summer time
        // between two starts moves neither day.
        var lastDay = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(state.LastVisitDate), zone).Date;
        state.FirstVisitToday = false;
        if (lastDay < today)
        {
            state.FirstVisitToday = true;
            state.ConsecutiveDailyVisits = lastDay == today.AddDays(-1) ? state.ConsecutiveDailyVisits + 1 : 1;
        }
        state.LastVisitDate = (StartOfDay(today, zone) - DateTime.UnixEpoch).TotalSeconds;
        DebugLog.Log(LogTag.LowPriority, "First visit today? " + state.FirstVisitToday + " Consecutive visits: " + state.ConsecutiveDailyVisits);

        state.NewVersion = !string.Equals(state.Version, ApplicationVersion, StringComparison.Ordinal);
        state.OldVersion = state.Version;
        DebugLog.Log(LogTag.LowPriority, "Version recorded: " + state.OldVersion + " Current version: " + ApplicationVersion);
        state.Version = ApplicationVersion;
    }

    private GameState Read(string candidate)
    {
        GameState copy;
        using (var stream = files.OpenExclusive(candidate)) copy = GameState.Deserialize(stream);
        // Every save writes these fields. A file cut between two fields reads without a fault, and taken as whole its
        // save count would beat the backup's.
        var missing = copy.FirstMissingAlwaysWrittenField();
        if (missing != 0) throw new WireFormatException($"The record has no field {missing}: the file was cut short");
        return copy;
    }

    // More saves win unless the copy is more than a day older than the best; equal saves go to the later save time,
    // and a full tie to the later candidate. The first readable copy always qualifies.
    private static bool Outweighs(GameState copy, GameState? best, uint bestVersion, double bestTime)
    {
        if (best is null) return true;
        var version = copy.StateVersion;
        var time = copy.StateSaveTime;
        return (version > bestVersion && time + SecondsPerDay >= bestTime) || (version == bestVersion && time >= bestTime);
    }

    // The popup tells what broke and in which file; the log file also keeps where in the code.
    private static void FailLoading(Exception failure, string path)
    {
        var description = failure.Message + " (" + path + ")";
        DebugLog.LogError("State: Failed to read state file: " + description);
        DebugLog.Log(failure.ToString());
        GameState.Instance = null;
        OnStateLoadingError?.Invoke();
        GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage("Failed to read state:\n" + description, isDismissable: true));
        CoroutineUtils.DelayRealSeconds(GameController.Instance, World.Current.QuitWithFailure, QuitDelayAfterFailedLoad);
    }

    private static void AllowAds(GameState state)
    {
        state.AllowShowBanners = true;
        state.AllowShowInterstitials = true;
    }

    // Local midnight as an instant, with the offset in force then. Where the clocks jump over midnight it does not
    // exist, and the offset from before the jump gives the instant the day begins.
    private static DateTime StartOfDay(DateTime localDate, TimeZoneInfo zone) => localDate - zone.GetUtcOffset(localDate);
}
