using System.Globalization;
using Kelto.Messages;
using Kelto.Utils;
using Kelto.Web;
using Sprintfield.Engine.Web;

namespace Kelto;

/// <summary>
/// The server-corrected UTC clock: the last server time recorded from a response's "Date" header, plus the device
/// time passed since. Its three values live in the saved record, so the clock works after a restart before any
/// response; recording does not save, the next save made elsewhere writes them.
/// </summary>
public sealed class RealUtcTime : ScriptableSingleton<RealUtcTime>
{
    /// <summary>
    /// A server time further than this from the device's clock is taken for a broken header, not a wrong clock:
    /// trusting it would expire or freeze every timeout at once.
    /// </summary>
    public const double MaxDeviceClockOffsetSeconds = 366 * 24 * 3600;

    private const DateTimeStyles DateStyles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>Raised with each recorded server time.</summary>
    public static event Action<int>? OnGotTimeEvent;

    /// <summary>The device's UTC clock, in unix seconds.</summary>
    public static double LocalTime => TimeUtils.NowUnixTimestamp();

    public static double RealTime
    {
        get
        {
            DebugLog.Assert(GotRealTime, "Trying to get RealTime when there is no real time! Try to delay this call");
            return LocalTime - LastLocalTime + LastRealTime;
        }
    }

    public static double TimeSinceLastRealTime => LocalTime - LastLocalTime;

    /// <summary>False while no record is loaded.</summary>
    public static bool GotRealTime
    {
        get => GameState.Instance?.GotUtcTime ?? false;
        set
        {
            DebugLog.Log(LogTag.LowPriority, "GotRealTime set to " + (value ? "True" : "False"));
            Record.GotUtcTime = value;
        }
    }

    public static int LastRealTime
    {
        get => ToServerSeconds(GameState.Instance?.LastUtcTime ?? 0);
        set => Record.LastUtcTime = value;
    }

    public static double LastLocalTime
    {
        get => GameState.Instance?.MatchingDeviceTime ?? 0;
        set => Record.MatchingDeviceTime = value;
    }

    /// <summary>Records the time of a finished response's "Date" header, when it has one.</summary>
    public static void ExtractTime(HttpRequest response)
    {
        var text = WebUtils.GetTimeString(response);
        if (!string.IsNullOrEmpty(text)) OnGotTimeString(text);
    }

    /// <summary>A date and time in the invariant culture, UTC when it names no zone; anything else is ignored.</summary>
    public static void OnGotTimeString(string timeText)
    {
        DebugLog.Log(LogTag.Web, "Got time string: " + timeText);
        if (!DateTime.TryParse(timeText, CultureInfo.InvariantCulture, DateStyles, out var date))
        {
            DebugLog.LogWarning(LogTag.Web, "Ignored a server time that cannot be read: " + timeText);
            return;
        }
        var seconds = TimeUtils.ConvertToUnixTimestamp(date);
        if (Math.Abs(seconds - LocalTime) > MaxDeviceClockOffsetSeconds)
        {
            DebugLog.LogWarning(LogTag.Web, "Refused a server time more than a year from the device's clock: " + timeText);
            return;
        }
        OnGotTimeNumber(ToServerSeconds(seconds));
    }

    /// <summary>Records a server time against the device's clock now, and announces it.</summary>
    public static void OnGotTimeNumber(int time)
    {
        if (GameState.Instance is null)
        {
            DebugLog.LogWarning(LogTag.Web, "Got a server time before the saved state was loaded; it is not kept");
            return;
        }
        LastLocalTime = LocalTime;
        LastRealTime = time;
        GotRealTime = true;
        OnGotTimeEvent?.Invoke(LastRealTime);
        GlobalMessagesHub.Instance.Dispatch(GotUTCTimeMessage.Instance);
    }

    /// <summary>Whole seconds toward zero, held at the 32-bit limits.</summary>
    public static int ToServerSeconds(double seconds) =>
        double.IsNaN(seconds) ? 0 : (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue);

    internal static void ClearSubscribersForTests() => OnGotTimeEvent = null;

    private static GameState Record => GameState.Instance ?? throw new InvalidOperationException("No saved state is loaded to keep the server time in.");
}
