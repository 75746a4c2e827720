namespace Kelto.UI;

/// <summary>A timer on the game's scaled time since start: it stands still while the game is paused.</summary>
public sealed class TimerProgressModel : TimerProgressModelBase
{
    protected override double Now => World.Time.Time;
}
