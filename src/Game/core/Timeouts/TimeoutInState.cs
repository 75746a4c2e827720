namespace Kelto;

/// <summary>
/// An end time on the server-corrected clock, kept in the saved record under an id, so it survives a restart. Writing
/// it does not save; the writer saves through the state storage.
/// </summary>
public sealed class TimeoutInState : TimeoutBase
{
    private readonly string id;

    /// <summary>Adds an unset entry for the id unless the record has one, whose end time is then kept.</summary>
    public TimeoutInState(string timeoutID)
    {
        id = timeoutID;
        if (!GameState.Timeouts.ContainsKey(id)) GameState.Timeouts[id] = new GameState.Timeout { Id = id, Time = 0 };
    }

    /// <summary>0 when the record's entry has gone; writing then fails.</summary>
    public override double EndTime
    {
        get => GameState.Timeouts.TryGetValue(id, out var entry) ? entry.Time : 0;
        set
        {
            DebugLog.Assert(GameState.Timeouts.TryGetValue(id, out var entry), "No saved timeout with the id " + id);
            entry!.Time = value;
        }
    }

    public override double Now => RealUtcTime.RealTime;
}
