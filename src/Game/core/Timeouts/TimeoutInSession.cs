using Sprintfield.Engine;

namespace Kelto;

/// <summary>An end time in real seconds since the application started; gone with the process.</summary>
public sealed class TimeoutInSession : TimeoutBase
{
    private double endtime;

    public TimeoutInSession() { }

    public TimeoutInSession(double endTime) => endtime = endTime;

    public override double EndTime
    {
        get => endtime;
        set => endtime = value;
    }

    public override double Now => World.Current.Time.RealTimeSinceStartup;
}
