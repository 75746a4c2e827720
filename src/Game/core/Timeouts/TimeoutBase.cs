namespace Kelto;

/// <summary>The timeout rules over an end time and a clock that each kind keeps in its own place.</summary>
public abstract class TimeoutBase : ITimeout
{
    public virtual double SecondsToTimeout => EndTime - Now;

    public virtual bool IsTicking() => EndTime > 0 && Now < EndTime;

    public virtual bool IsSet() => EndTime > 0;

    public virtual void SetTimeout(double endTime) => EndTime = endTime;

    public virtual void SetSecondsToTimeout(double secondsToTimeout) => EndTime = Now + secondsToTimeout;

    public virtual void ClearTimeout() => EndTime = 0;

    public abstract double EndTime { get; set; }

    public abstract double Now { get; }
}
