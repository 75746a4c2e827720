namespace Sprintfield.Engine.Platform;

/// <summary>Time as the device sees it, apart from the game's own scaled and paused time.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started, never going backwards.</summary>
    double RealSecondsSinceStart { get; }

    DateTime UtcNow { get; }

    /// <summary><see cref="UtcNow"/> in <see cref="LocalZone"/>.</summary>
    DateTime LocalNow { get; }

    /// <summary>
    /// The zone of <see cref="LocalNow"/>, with its summer-time rules: turns any instant into local time with the
    /// offset in force at that instant, which the offset now may not be.
    /// </summary>
    TimeZoneInfo LocalZone { get; }
}
