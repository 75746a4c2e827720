using System.Collections;

namespace Sprintfield.Engine;

/// <summary>
/// Resumes routines. The first step runs inside <see cref="Start"/>; later steps run when the awaited point
/// comes: the next frame (a step made from the frame's update phase on waits for the next frame's), scaled or real seconds, the next physics
/// step, the end of the frame, or the end of another routine. A routine belongs to its host component and
/// ends, without running what was pending, when the host's object is deactivated or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> frameWaiters = new();
    private readonly List<Routine> fixedWaiters = new();
    private readonly List<Routine> endOfFrameWaiters = new();

    internal RoutineScheduler(World world) => this.world = world;

    public int RunningCount { get; private set; }

    private long updatePhase;

    /// <summary>Marks the start of a frame's update phase; frame waits asked before it resume in it.</summary>
    internal void BeginUpdatePhase() => updatePhase++;

    public Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(this, host, body);
        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            world.Log.Error($"Routine could not be started on '{host}': its object is inactive or destroyed.");
            routine.IsRunning = false;
            return routine;
        }
        (host.Routines ??= new List<Routine>()).Add(routine);
        RunningCount++;
        Step(routine);
        return routine;
    }

    public void StopAll(Component host)
    {
        var routines = host.Routines;
        while (routines is { Count: > 0 }) Finish(routines[^1], resumeParent: false);
    }

    internal void ResumeFrameWaiters() => Resume(frameWaiters, holdStepsOfThisPhase: true);
    internal void ResumeFixedWaiters() => Resume(fixedWaiters, holdStepsOfThisPhase: false);
    internal void ResumeEndOfFrameWaiters() => Resume(endOfFrameWaiters, holdStepsOfThisPhase: false);

    internal void Finish(Routine routine, bool resumeParent)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        routine.Wait = Routine.WaitKind.None;
        RunningCount--;
        routine.Host.Routines?.Remove(routine);
        var parent = routine.Parent;
        routine.Parent = null;
        if (parent is null || !parent.IsRunning) return;
        if (resumeParent) Step(parent);
        else Finish(parent, resumeParent: false); // stopping a nested routine ends the one waiting on it
    }

    /// <summary>Steps every due routine of the list once; routines that wait again join the tail, for later.</summary>
    private void Resume(List<Routine> waiters, bool holdStepsOfThisPhase)
    {
        var count = waiters.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var r = waiters[read];
            if (!r.IsRunning || ListFor(r.Wait) != waiters) continue;
            if ((holdStepsOfThisPhase && r.SteppedPhase == updatePhase) || !IsDue(r))
            {
                waiters[write++] = r;
                continue;
            }
            r.Wait = Routine.WaitKind.None;
            Step(r);
        }
        for (var i = count; i < waiters.Count; i++) waiters[write++] = waiters[i];
        waiters.RemoveRange(write, waiters.Count - write);
    }

    private bool IsDue(Routine r) => r.Wait switch
    {
        Routine.WaitKind.ScaledUntil => world.Time.ScaledSecondsPrecise >= r.Until,
        Routine.WaitKind.RealUntil => world.Time.RealSecondsPrecise >= r.Until,
        _ => true,
    };

    private List<Routine>? ListFor(Routine.WaitKind kind) => kind switch
    {
        Routine.WaitKind.Frame or Routine.WaitKind.ScaledUntil or Routine.WaitKind.RealUntil => frameWaiters,
        Routine.WaitKind.FixedStep => fixedWaiters,
        Routine.WaitKind.EndOfFrame => endOfFrameWaiters,
        _ => null,
    };

    private void Step(Routine routine)
    {
        routine.SteppedPhase = updatePhase;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception e)
        {
            world.Log.Exception(e);
            Finish(routine, resumeParent: false);
            return;
        }
        if (!routine.IsRunning) return; // its own step stopped it
        if (!more)
        {
            Finish(routine, resumeParent: true);
            return;
        }

        switch (routine.Body.Current)
        {
            case WaitForSeconds w:
                routine.Until = world.Time.ScaledSecondsPrecise + w.Seconds;
                WaitIn(routine, Routine.WaitKind.ScaledUntil);
                break;
            case WaitForRealSeconds w:
                routine.Until = world.Time.RealSecondsPrecise + w.Seconds;
                WaitIn(routine, Routine.WaitKind.RealUntil);
                break;
            case WaitForFixedStep:
                WaitIn(routine, Routine.WaitKind.FixedStep);
                break;
            case WaitForEndOfFrame:
                WaitIn(routine, Routine.WaitKind.EndOfFrame);
                break;
            case Routine child:
                WaitOn(routine, child);
                break;
            case IEnumerator nested:
                WaitOn(routine, Start(routine.Host, nested));
                break;
            default: // null and anything else: the next frame
                WaitIn(routine, Routine.WaitKind.Frame);
                break;
        }
    }

    private void WaitOn(Routine routine, Routine child)
    {
        if (!routine.IsRunning) return;
        if (!child.IsRunning)
        {
            WaitIn(routine, Routine.WaitKind.Frame);
            return;
        }
        child.Parent = routine;
        routine.Wait = Routine.WaitKind.Child;
    }

    private void WaitIn(Routine routine, Routine.WaitKind kind)
    {
        routine.Wait = kind;
        ListFor(kind)!.Add(routine);
    }
}
