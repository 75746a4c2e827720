namespace Kelto;

/// <summary>
/// The server-corrected UTC clock as the saved record keeps it: the last server time recorded, plus the device time
/// passed since. Only its reading is here; recording server times comes with the web requests.
/// </summary>
public sealed class RealUtcTime : ScriptableSingleton<RealUtcTime>
{
    /// <summary>The device's UTC clock, in unix seconds.</summary>
    public static double LocalTime => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static double RealTime
    {
        get
        {
            DebugLog.Assert(GotRealTime, "Trying to get RealTime when there is no real time! Try to delay this call");
            return LocalTime - LastLocalTime + LastRealTime;
        }
    }

    /// <summary>False while no record is loaded.</summary>
    public static bool GotRealTime => GameState.Instance?.GotUtcTime ?? false;

    public static int LastRealTime => (int)Math.Clamp(Math.Truncate(GameState.Instance?.LastUtcTime ?? 0), int.MinValue, int.MaxValue);

    public static double LastLocalTime => GameState.Instance?.MatchingDeviceTime ?? 0;
}
