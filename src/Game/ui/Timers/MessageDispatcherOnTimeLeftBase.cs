using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Sends its messages once each time the time left falls from above its threshold to the threshold or below, as
/// seen at its node's refreshes; it has to be seen above the threshold again before it sends again.
/// </summary>
public abstract class MessageDispatcherOnTimeLeftBase : UIViewEmptyBase
{
    private const int PathLevels = 10;

    [Required] public ITimeInSecondsModel? timeInSecondsModel;
    public int timeInSecondsIndex;
    public IMessageGenerator?[] messagesToDispatch = [];

    private bool shouldDispatch;

    /// <summary>The time left, in seconds, at which the messages go out.</summary>
    protected abstract int TimeToDispatch { get; }

    protected override void OnCreate()
    {
        var path = Transform.PathInHierarchy(PathLevels);
        DebugLog.Assert(timeInSecondsModel is not null, "Time in Seconds Model not set at " + path);
        DebugLog.Assert(messagesToDispatch.Length > 0, "Messages to dispatch not set at " + path);
        DebugLog.Assert(messagesToDispatch[0] is not null, "Null message to dispatch at " + path);
    }

    public override void Refresh(object? message)
    {
        var t = timeInSecondsModel!.GetTimeInSeconds(timeInSecondsIndex);
        if (TimeToDispatch < t)
        {
            shouldDispatch = true;
            return;
        }
        if (!shouldDispatch) return;
        shouldDispatch = false;
        foreach (var generator in messagesToDispatch)
        {
            if (generator is not null) GlobalMessagesHub.Instance.Dispatch(generator.New());
        }
    }
}
