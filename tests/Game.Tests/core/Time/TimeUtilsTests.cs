/*
 * Checks the date helpers of TimeUtils: the next occurrence of an hour, conversion to and from
 * Unix seconds, and the distance to now. Whatever depends on the present or on a zone reads the
 * clock of the WebWorld, which a test sets before calling. Unix is a separate calculation that the
 * neighbouring time tests use for their expected values.
 */
using Kelto.Utils;
using Sprintfield.Game.Tests.Services.Web;

namespace Sprintfield.Game.Tests.Core.Time;

public sealed class TimeUtilsTests : IDisposable
{
    private readonly WebWorld web = new();

    public void Dispose() => web.Dispose();

    /// <summary>
    /// Subtracting dates ignores their Kind, so the caller must pass a UTC date. A local one would
    /// be off by its zone's offset without any error.
    /// </summary>
    public static double Unix(DateTime utc) => (utc - DateTime.UnixEpoch).TotalSeconds;

    [Theory]
    [InlineData("2024-03-10 10:23:45.678", 8, "2024-03-11 08:00:00.000")]
    [InlineData("2024-03-10 07:59:59.500", 8, "2024-03-10 08:00:00.000")]
    [InlineData("2024-03-10 08:00:00.000", 8, "2024-03-11 08:00:00.000")]
    [InlineData("2024-03-10 23:30:00.000", 0, "2024-03-11 00:00:00.000")]
    [InlineData("2024-12-31 23:00:00.000", 23, "2025-01-01 23:00:00.000")]
    [InlineData("2024-03-10 00:00:00.001", 0, "2024-03-11 00:00:00.000")]
    public void The_next_time_at_an_hour_is_strictly_later_on_the_hour_in_the_dates_own_clock(string from, int hour, string expected)
    {
        // The date's Kind must neither shift the answer nor get lost on the way.
        foreach (var kind in Enum.GetValues<DateTimeKind>())
        {
            // SpecifyKind stamps the kind without moving the hours. At exactly 08:00:00.000 the
            // answer for hour 8 is the next day, since an equal time is not later.
            var next = TimeUtils.GetNextTimeAtHourOfDay(DateTime.SpecifyKind(DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture), kind), hour);
            Assert.Equal(expected, next.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(kind, next.Kind);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(24)]
    public void An_hour_outside_the_day_is_refused(int hour) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeUtils.GetNextTimeAtHourOfDay(DateTime.UtcNow, hour));

    [Fact]
    public void Unix_seconds_convert_both_ways_and_a_date_of_no_zone_is_in_the_device_clocks_zone()
    {
        // With this offset the unspecified 05:04:05.250 below means 03:04:05.250 UTC, the same
        // instant as the UTC date.
        web.Clock.UtcOffset = TimeSpan.FromHours(2);
        var utc = new DateTime(2024, 1, 2, 3, 4, 5, 250, DateTimeKind.Utc);

        Assert.Equal(1704164645.25, TimeUtils.ConvertToUnixTimestamp(utc), 6);
        Assert.Equal(1704164645.25, TimeUtils.ConvertToUnixTimestamp(new DateTime(2024, 1, 2, 5, 4, 5, 250, DateTimeKind.Unspecified)), 6);
        Assert.Equal(utc, TimeUtils.ConvertFromUnixTimestamp(1704164645.25));
        Assert.Equal(DateTimeKind.Utc, TimeUtils.ConvertFromUnixTimestamp(0).Kind);
    }

    [Fact]
    public void Now_and_the_span_to_now_come_from_the_device_clock()
    {
        web.Clock.UtcNow = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        Assert.Equal(1704164645, TimeUtils.NowUnixTimestamp(), 6);
        // A moment in the past gives a positive span: 1704164645 - 1704164585 = 60. A moment ahead
        // gives a negative one.
        Assert.Equal(TimeSpan.FromSeconds(60), TimeUtils.GetSpanToNow(1704164585.0));
        Assert.Equal(TimeSpan.FromSeconds(-60), TimeUtils.GetSpanToNow(new DateTime(2024, 1, 2, 3, 5, 5, DateTimeKind.Utc)));
    }
}
