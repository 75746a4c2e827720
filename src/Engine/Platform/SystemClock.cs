using System.Diagnostics;

namespace Sprintfield.Engine.Platform;

/// <summary>The device's clocks. Elapsed time comes from the monotonic timer, unaffected by changes to the wall clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly long startTimestamp = Stopwatch.GetTimestamp();

    public double RealSecondsSinceStart => Stopwatch.GetElapsedTime(startTimestamp).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
