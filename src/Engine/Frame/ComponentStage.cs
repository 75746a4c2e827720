namespace Sprintfield.Engine;

/// <summary>
/// Where a component is in its life; each component keeps one, beside its own enabled flag. The lifecycle, in order:
///  1. Attached: on its object, nothing called yet. The first time the object is active in a loaded scene,
///     OnCreate runs (Created), and straight after it step 2 if the component is enabled. Just before OnCreate its
///     required fields are checked: one error line names those left unset, and it is created all the same.
///  2. Created to InStartQueue: the component is enabled and its object active; OnEnable runs and the component
///     waits for the next pass of pending starts, at the head of each physics step and of the frame's updates.
///  3. InStartQueue to DisabledInStartQueue: disabled or deactivated before that pass (OnDisable). Enabled again
///     before it (OnEnable), it is back in the queue; otherwise the pass drops it back to Created.
///  4. InStartQueue to Running: the pass runs OnStart, once in the component's life. Only a running component gets
///     OnFixedStep, OnUpdate and OnLateUpdate; pause, resume and quit reach it in the queue too.
///  5. Running to Stopped and back: disabled or deactivated (OnDisable), then enabled and active again (OnEnable).
///  6. Destroyed, from any stage: OnDisable first if it was active and enabled, then OnDestroyed if it was created;
///     nothing is called after.
/// </summary>
internal enum ComponentStage : byte
{
    Attached,
    Created,
    InStartQueue,
    DisabledInStartQueue,
    Running,
    Stopped,
    Destroyed,
}
