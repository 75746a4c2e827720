namespace Kelto;

/// <summary>An end time on some clock; 0 means none is set.</summary>
public interface ITimeout
{
    double EndTime { get; }
    double Now { get; }
    /// <summary>Negative once the end time has passed.</summary>
    double SecondsToTimeout { get; }
    bool IsTicking();
    bool IsSet();
    void SetTimeout(double endTime);
    void SetSecondsToTimeout(double secondsToTimeout);
    void ClearTimeout();
}
