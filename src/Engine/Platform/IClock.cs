namespace Sprintfield.Engine.Platform;

/// <summary>Time as the device sees it, apart from the game's own scaled and paused time.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started, never going backwards.</summary>
    double RealSecondsSinceStart { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
