using System.Globalization;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// A clock that moves only through <see cref="Advance"/>, for tests and headless runs. Its local time is in a zone of
/// its own (UTC unless set), never the machine's, so runs repeat anywhere.
/// </summary>
public sealed class ManualClock : IClock
{
    private DateTime utcNow = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private TimeZoneInfo localZone = TimeZoneInfo.Utc;

    public double RealSecondsSinceStart { get; private set; }

    /// <summary>The wall time; a value of unspecified kind is taken as UTC.</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(value, DateTimeKind.Utc) : value.ToUniversalTime();
    }

    /// <summary>The local zone's offset from UTC now; setting it makes the local zone that fixed offset, without summer time.</summary>
    public TimeSpan UtcOffset
    {
        get => localZone.GetUtcOffset(utcNow);
        set
        {
            var name = "UTC" + (value < TimeSpan.Zero ? "-" : "+") + value.ToString("hh\\:mm", CultureInfo.InvariantCulture);
            localZone = TimeZoneInfo.CreateCustomTimeZone(name, value, name, name);
        }
    }

    /// <summary>The local zone, summer-time rules and all: a test sets one to step over a change of offset.</summary>
    public TimeZoneInfo LocalZone
    {
        get => localZone;
        set => localZone = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary><see cref="UtcNow"/> in <see cref="LocalZone"/>, of unspecified kind as it belongs to no zone of this machine.</summary>
    public DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utcNow, localZone), DateTimeKind.Unspecified);

    public void Advance(double seconds)
    {
        if (!(seconds >= 0) || double.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Time only moves forward by a finite amount.");
        }
        RealSecondsSinceStart += seconds;
        utcNow += TimeSpan.FromSeconds(seconds);
    }
}
