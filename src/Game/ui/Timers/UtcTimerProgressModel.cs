namespace Kelto.UI;

/// <summary>A timer on the server-corrected UTC clock, in unix seconds: it runs on between sessions.</summary>
public sealed class UtcTimerProgressModel : TimerProgressModelBase
{
    protected override double Now => RealUtcTime.RealTime;
}
