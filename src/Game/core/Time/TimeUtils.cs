using Sprintfield.Engine;

namespace Kelto.Utils;

/// <summary>Unix seconds and the dates they stand for. "Now" is the device's clock, as the world's clock tells it.</summary>
public static class TimeUtils
{
    public static readonly DateTime ORIGIN = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds with fraction since <see cref="ORIGIN"/>; a date of no stated zone is in the device's local zone.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) => (ToUtc(date) - ORIGIN).TotalSeconds;

    public static DateTime ConvertFromUnixTimestamp(double timestamp) => ORIGIN.AddSeconds(timestamp);

    public static double NowUnixTimestamp() => ConvertToUnixTimestamp(UtcNow);

    /// <summary>Now minus the given time: positive when it is past.</summary>
    public static TimeSpan GetSpanToNow(double fromTime) => UtcNow - ConvertFromUnixTimestamp(fromTime);

    public static TimeSpan GetSpanToNow(DateTime fromTime) => UtcNow - ToUtc(fromTime);

    /// <summary>The first moment strictly after <paramref name="fromTime"/> at which its own clock reads the hour, on the hour.</summary>
    public static DateTime GetNextTimeAtHourOfDay(DateTime fromTime, int hourOfDay)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(hourOfDay);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(hourOfDay, 23);
        var wholeSeconds = fromTime.AddTicks(-(fromTime.Ticks % TimeSpan.TicksPerSecond));
        return wholeSeconds
            .AddSeconds(60 - fromTime.Second)
            .AddMinutes(59 - fromTime.Minute)
            .AddHours((hourOfDay - fromTime.Hour + 47) % 24);
    }

    private static DateTime UtcNow => World.Current.Time.UtcNow;

    // The world's clock keeps its own local zone, which need not be this machine's.
    private static DateTime ToUtc(DateTime date) => date.Kind switch
    {
        DateTimeKind.Utc => date,
        DateTimeKind.Local => date.ToUniversalTime(),
        _ => TimeZoneInfo.ConvertTimeToUtc(date, World.CurrentOrNull?.Time.LocalZone ?? TimeZoneInfo.Local),
    };
}
