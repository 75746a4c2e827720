using System.Globalization;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Runs actions after delays of any length without a routine alive for each: a delay up to
/// <see cref="TimeoutsModel.secondsToCreateCoroutine"/> gets its routine at once; a longer one waits in the model's
/// list until a poll, made on the configured messages at most every <see cref="TimeoutsModel.secondsBetweenPolls"/>,
/// finds it that close. Nothing survives the process; each routine ends with the component hosting it.
/// </summary>
public sealed class TimeoutsController : ScriptableController, IMessageHandler
{
    [Required] public TimeoutsModel? model;

    private TimeoutsModel Model => model!;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        Model.Init();
        foreach (var predicate in Model.pollTimeoutsOnMessages) GlobalMessagesHub.Instance.Subscribe(predicate.GetMessageType(), this);
    }

    public void OnMessage(object message) => Poll();

    /// <returns>The id with which <see cref="CancelTimeout"/> cancels it.</returns>
    public int LongDelaySeconds(Component context, Action action, double delay)
    {
        var id = Model.NextId++;
        if (delay <= Model.secondsToCreateCoroutine)
        {
            DebugLog.Log("LongDelaySeconds: Starting coroutine on " + context + " with delay of " + Number(delay));
            StartDelay(new TimeoutsModel.TimeoutEntry { id = id, context = context, action = action }, delay);
            return id;
        }
        var entry = new TimeoutsModel.TimeoutEntry { id = id, context = context, action = action, timeout = Now + delay };
        var timeouts = Model.Timeouts;
        var index = timeouts.BinarySearch(entry, TimeoutsModel.EntriesComparer.Instance);
        if (index < 0) index = ~index;
        timeouts.Insert(index, entry);
        DebugLog.Log("LongDelaySeconds: Timeout " + id + " " + index + "/" + timeouts.Count + ": Added to list for " + context + " with timeout at " + Number(entry.timeout));
        return id;
    }

    public int SetActionOnTimeout(Component context, Action action, ITimeout timeout) => LongDelaySeconds(context, action, timeout.SecondsToTimeout);

    /// <returns>False when the id is unknown or its action has run.</returns>
    public bool CancelTimeout(int id)
    {
        if (Model.Coroutines.Remove(id, out var started))
        {
            started.context.StopRoutine(started.coroutine);
            DebugLog.Log("Timeout " + id + ": Stopped coroutine on " + started.context);
            return true;
        }
        var timeouts = Model.Timeouts;
        var index = timeouts.FindIndex(entry => entry.id == id);
        if (index < 0) return false;
        var waiting = timeouts[index];
        DebugLog.Log("Timeout " + id + " " + index + "/" + timeouts.Count + ": Removed timeout on " + waiting.context + " with timeout at " + Number(waiting.timeout));
        timeouts.RemoveAt(index);
        return true;
    }

    private void Poll()
    {
        var now = Now;
        if (now < Model.NextPollTime) return;
        Model.NextPollTime = (float)(now + Model.secondsBetweenPolls);
        var timeouts = Model.Timeouts;
        var started = 0;
        while (started < timeouts.Count && timeouts[started].timeout - now <= Model.secondsToCreateCoroutine)
        {
            var entry = timeouts[started];
            DebugLog.Log("Timeout " + entry.id + " " + started + "/" + timeouts.Count + ": Starting coroutine on " + entry.context + " with timeout at " + Number(entry.timeout));
            StartDelay(entry, entry.timeout - now);
            started++;
        }
        if (started == 0) return;
        timeouts.RemoveRange(0, started);
        DebugLog.Log("Timeouts remaining: " + timeouts.Count);
    }

    // Registered before the start, as a delay of zero or less runs the action inside it.
    private void StartDelay(TimeoutsModel.TimeoutEntry entry, double delay)
    {
        var coroutines = Model.Coroutines;
        var id = entry.id;
        var action = entry.action;
        coroutines[id] = entry;
        var routine = CoroutineUtils.DelayRealSeconds(entry.context, () =>
        {
            coroutines.Remove(id);
            action();
        }, (float)delay);
        if (!coroutines.ContainsKey(id)) return;
        if (!routine.IsRunning)
        {
            // The host could not start it (inactive or destroyed): the action will never run.
            coroutines.Remove(id);
            return;
        }
        entry.coroutine = routine;
        coroutines[id] = entry;
    }

    private static double Now => World.Current.Time.RealTimeSinceStartup;

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
