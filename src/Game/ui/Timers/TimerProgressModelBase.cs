using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// What is left of a timer, as a fraction of its duration: 1 at its start, 0 at its end and below 0 after it (not
/// clamped). The end time comes from a timestamp model and must be on the clock of <see cref="Now"/>.
/// </summary>
public abstract class TimerProgressModelBase : Component, IProgressModel
{
    [Required] public ITimestampModel? endTimestampModel;
    public int timestampIndex;
    [Required] public ITimeInSecondsModel? durationTimeInSecondsModel;
    public int timeInSecondsIndex;

    public double EndTime => endTimestampModel!.GetTimestamp(timestampIndex);

    public int TimerDuration => durationTimeInSecondsModel!.GetTimeInSeconds(timeInSecondsIndex);

    /// <summary>Seconds on this timer's clock.</summary>
    protected abstract double Now { get; }

    public float GetProgress(int index) => (float)((EndTime - Now) / TimerDuration);

    public HashSet<Type>? GetProgressValuesEnum() => null;
}
