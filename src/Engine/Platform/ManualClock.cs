namespace Sprintfield.Engine.Platform;

/// <summary>
/// A clock that moves only through <see cref="Advance"/>, for tests and headless runs. Its local time is
/// UTC plus a fixed <see cref="UtcOffset"/> rather than the machine's zone, so runs repeat anywhere.
/// </summary>
public sealed class ManualClock : IClock
{
    private DateTime utcNow = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public double RealSecondsSinceStart { get; private set; }

    /// <summary>The wall time; a value of unspecified kind is taken as UTC.</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(value, DateTimeKind.Utc) : value.ToUniversalTime();
    }

    public TimeSpan UtcOffset { get; set; }

    /// <summary>UTC plus <see cref="UtcOffset"/>, of unspecified kind as it belongs to no zone of this machine.</summary>
    public DateTime LocalNow => DateTime.SpecifyKind(utcNow + UtcOffset, DateTimeKind.Unspecified);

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
