using System.Collections;
using Sprintfield.Engine;

namespace Kelto.Utils;

/// <summary>
/// The one way the game defers work. Each operation wraps an action in a routine; the host form starts it on the host
/// component and returns its handle, the routine form returns it unstarted (to start elsewhere or to chain). A routine
/// lives and dies with its host: destroying or deactivating the host ends it, and its pending action never runs. Hosts
/// that have no frame of their own (controllers, models) pass <c>GameController.Instance</c>.
/// </summary>
public static class CoroutineUtils
{
    /// <summary>After <paramref name="delay"/> seconds of scaled game time; never inside the starting call.</summary>
    public static Routine DelaySeconds(Component host, Action action, float delay) => host.StartRoutine(DelaySeconds(action, delay));

    public static IEnumerator DelaySeconds(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    /// <summary>After <paramref name="delay"/> real seconds: it keeps counting while the time scale is 0.</summary>
    public static Routine DelayRealSeconds(Component host, Action action, float delay) => host.StartRoutine(_DelayRealSeconds(action, delay));

    private static IEnumerator _DelayRealSeconds(Action action, float delay)
    {
        // A nested routine runs on the same host, so it ends with the outer one.
        yield return WaitForRealSeconds(delay);
        action();
    }

    /// <summary>Ends on the first frame at which <paramref name="time"/> real seconds have passed since its first step.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        var clock = World.Current.Time;
        var start = clock.RealTimeSinceStartup;
        while (clock.RealTimeSinceStartup < start + time) yield return null;
    }

    /// <summary>With 0 frames the action runs inside the starting call.</summary>
    public static Routine DelayToNextFrame(Component host, Action action, int framesToSkip) => host.StartRoutine(DelayToNextFrame(action, framesToSkip));

    public static IEnumerator DelayToNextFrame(Action action, int framesToSkip)
    {
        for (var i = 0; i < framesToSkip; i++) yield return null;
        action();
    }

    public static Routine DelayForFixedUpdate(Component host, Action action) => host.StartRoutine(DelayForFixedUpdate(action));

    public static IEnumerator DelayForFixedUpdate(Action action)
    {
        yield return WaitForFixedStep.Instance;
        action();
    }

    public static Routine DelayForEndOfFrame(Component host, Action action) => host.StartRoutine(DelayForEndOfFrame(action));

    public static IEnumerator DelayForEndOfFrame(Action action)
    {
        yield return WaitForEndOfFrame.Instance;
        action();
    }

    /// <summary>
    /// Every <paramref name="interval"/> scaled seconds, first after <paramref name="delay"/> (at once when it is 0 or
    /// less). Each period counts from the frame the routine resumed, so periods never catch up. Never ends by itself.
    /// </summary>
    public static Routine Repeat(Component host, Action action, float interval, float delay) => host.StartRoutine(Repeat(action, interval, delay));

    public static IEnumerator Repeat(Action action, float interval, float delay)
    {
        var period = new WaitForSeconds(interval);
        if (delay > 0) yield return MathsUtils.Approximately(delay, interval) ? period : new WaitForSeconds(delay);
        while (true)
        {
            action();
            yield return period;
        }
    }

    /// <summary>Runs the action (when given) on the first frame the condition holds, starting with the call itself.</summary>
    public static Routine WaitForCondition(Component host, Func<bool> condition, Action? action) => host.StartRoutine(WaitForCondition(condition, action));

    public static IEnumerator WaitForCondition(Func<bool> condition, Action? action)
    {
        DebugLog.Log("Waiting for condition");
        while (!condition()) yield return null;
        DebugLog.Log("Condition met");
        action?.Invoke();
    }

    /// <summary>Runs the action once a frame while the condition holds, then the end action (when given).</summary>
    public static Routine DoWhileCondition(Component host, Func<bool> condition, Action action, Action? endAction) =>
        host.StartRoutine(DoWhileCondition(condition, action, endAction));

    public static IEnumerator DoWhileCondition(Func<bool> condition, Action action, Action? endAction)
    {
        while (condition())
        {
            action();
            yield return null;
        }
        endAction?.Invoke();
    }

    /// <summary>Runs the routines one after another on the host, each waiting for the one before to end.</summary>
    public static Routine Chain(Component host, params IEnumerator[] routines) => host.StartRoutine(_Chain(routines));

    private static IEnumerator _Chain(IEnumerator[] routines)
    {
        foreach (var routine in routines) yield return routine;
    }

    /// <summary>Runs the action inside the starting call.</summary>
    public static Routine Do(Component host, Action action) => host.StartRoutine(Do(action));

    public static IEnumerator Do(Action action)
    {
        action();
        yield break;
    }
}
