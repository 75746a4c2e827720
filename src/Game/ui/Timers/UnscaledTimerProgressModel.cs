namespace Kelto.UI;

/// <summary>A timer on the game's real time since start: it runs on while the game is paused.</summary>
public sealed class UnscaledTimerProgressModel : TimerProgressModelBase
{
    protected override double Now => World.Time.RealTimeSinceStartup;
}
