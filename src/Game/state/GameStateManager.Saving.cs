using System.Globalization;
using Kelto.Reporting;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

public sealed partial class GameStateManager
{
    private const float DelayMargin = 0.05f;

    // The record is encoded here first, so a failure while encoding never touches a file.
    private readonly MemoryStream encoded = new();
    // Before this real time a save request is delayed.
    private float nextLocalSaveTime;
    private Routine? pendingSave;
    // The start installed the backup, so the state file beside it lost to it: copying that file over the backup would
    // replace the record's last good copy with the worse one. Cleared once the state file holds a whole save.
    private bool backupIsTheLoadedCopy;

    /// <summary>
    /// Writes the record now, or, within a second of the last write, schedules one delayed save that will write the
    /// whole record; further requests change nothing while it is pending.
    /// </summary>
    public void Save()
    {
        var state = GameState.Instance;
        if (state is null) return;
        if (pendingSave is not null)
        {
            if (pendingSave.IsRunning) return;
            // Its host ended it before it ran (deactivated or destroyed): this request takes its place.
            pendingSave = null;
        }

        var now = World.Current.Time.RealTimeSinceStartup;
        if (now < nextLocalSaveTime)
        {
            var delay = nextLocalSaveTime - now + DelayMargin;
            DebugLog.Log(string.Format(CultureInfo.InvariantCulture, "State: Delaying save in {0} seconds", delay));
            pendingSave = CoroutineUtils.DelayRealSeconds(GameController.Instance, DelayedSave, delay);
            return;
        }
        Write(state, now);
    }

    public void DelayedSave()
    {
        pendingSave = null;
        Save();
    }

    /// <summary>
    /// Writes a save that the once-a-second limit still holds back, at once: called when the application quits, as
    /// the delayed save would never run and the last second's changes would be lost.
    /// </summary>
    public void WritePendingSave()
    {
        if (pendingSave is null) return;
        pendingSave.Stop();
        pendingSave = null;
        if (GameState.Instance is { } state) Write(state, World.Current.Time.RealTimeSinceStartup);
    }

    private void Write(GameState state, float now)
    {
        nextLocalSaveTime = now + LOCAL_SAVE_DELAY;
        var target = Path;
        var backup = backupPath!;
        DebugLog.Log("State: Saving to " + target);

        try
        {
            if (!backupIsTheLoadedCopy) CopyWhole(target, backup);
        }
        catch (Exception e)
        {
            DebugLog.LogError("State: Error creating backup: " + ErrorReporter.TrimErrorMessage(e.ToString()));
            GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage("Backup Failed: " + e.Message, isDismissable: true));
            RemoveTemp(backup);
            return;
        }

        try
        {
            state.BeforeSerialization();
            state.StateVersion++;
            state.StateSaveTime = UtcSecondsNow();
            DebugLog.Log(LogTag.LowPriority, "Saving the state: " + state.StateSaveTime.ToString(CultureInfo.InvariantCulture) + " v" + state.StateVersion);
            encoded.SetLength(0);
            GameState.Serialize(encoded, state);
            WriteWhole(target, encoded);
            backupIsTheLoadedCopy = false;
        }
        catch (Exception e)
        {
            DebugLog.LogError("State: Failed to save file: " + ErrorReporter.TrimErrorMessage(e.ToString()));
            GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage("Save Failed: " + e.Message, isDismissable: true));
            RemoveTemp(target);
        }
    }

    // Only the file written first can hold part of a save; the file it was to replace is still whole and stays.
    private void RemoveTemp(string destination)
    {
        try
        {
            files.Delete(destination + TempExtension);
        }
        catch (Exception e)
        {
            // Harmless: no start reads it, and the next save writes it anew.
            DebugLog.LogError("State: Failed to remove the unfinished file: " + ErrorReporter.TrimErrorMessage(e.ToString()));
        }
    }

    private void CopyWhole(string source, string destination)
    {
        if (!files.Exists(source)) return;
        var temp = destination + TempExtension;
        using (var input = files.OpenRead(source))
        using (var output = files.Create(temp))
        {
            input.CopyTo(output);
            files.FlushToDisk(output);
        }
        files.Replace(temp, destination);
    }

    private void WriteWhole(string destination, MemoryStream contents)
    {
        var temp = destination + TempExtension;
        using (var output = files.Create(temp))
        {
            output.Write(contents.GetBuffer(), 0, (int)contents.Length);
            files.FlushToDisk(output);
        }
        files.Replace(temp, destination);
    }
}
