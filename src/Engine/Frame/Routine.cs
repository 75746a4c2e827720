using System.Collections;

namespace Sprintfield.Engine;

/// <summary>Handle of a running routine; <see cref="Stop"/> ends it without running what was pending.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, ScaledUntil, RealUntil, FixedStep, EndOfFrame, Child }

    internal Routine(RoutineScheduler scheduler, Component host, IEnumerator body)
    {
        Scheduler = scheduler;
        Host = host;
        Body = body;
    }

    internal RoutineScheduler Scheduler { get; }
    internal IEnumerator Body { get; }
    internal WaitKind Wait { get; set; }
    internal double Until { get; set; }
    internal Routine? Parent { get; set; }
    /// <summary>The update phase during or after which the last step ran.</summary>
    internal long SteppedPhase { get; set; } = -1;

    public Component Host { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => Scheduler.Finish(this, resumeParent: false);
}
