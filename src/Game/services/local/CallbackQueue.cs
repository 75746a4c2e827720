namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The stand-ins' pending callbacks, each due at a real time; <see cref="RunDue"/> runs those due, oldest first, on
/// the caller's (main) thread. A callback scheduled while running waits for the next call, even with no delay; one
/// that throws leaves the callbacks after it pending, rather than lost.
/// </summary>
internal sealed class CallbackQueue
{
    private readonly List<(double Due, Action Callback)> pending = [];

    public void Schedule(double due, Action callback)
    {
        // After every entry due at the same time, so equal times keep their order.
        var index = pending.Count;
        while (index > 0 && pending[index - 1].Due > due) index--;
        pending.Insert(index, (due, callback));
    }

    public void RunDue(double now)
    {
        var count = 0;
        while (count < pending.Count && pending[count].Due <= now) count++;
        for (; count > 0; count--)
        {
            var callback = pending[0].Callback;
            pending.RemoveAt(0);
            callback();
        }
    }
}
