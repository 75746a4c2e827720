namespace Kelto;

/// <summary>An end time on the server-corrected clock; gone with the process. Reading the clock needs a server time.</summary>
public sealed class TimeoutUtc : TimeoutBase
{
    private double endtime;

    public TimeoutUtc() { }

    public TimeoutUtc(double endTime) => endtime = endTime;

    public override double EndTime
    {
        get => endtime;
        set => endtime = value;
    }

    public override double Now => RealUtcTime.RealTime;
}
