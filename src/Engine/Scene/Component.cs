
namespace Sprintfield.Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order: <see cref="OnCreate"/> when the object is
/// first active, <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="OnStart"/>
/// before its first physics step or frame, then <see cref="OnFixedStep"/>, <see cref="OnUpdate"/> and
/// <see cref="OnLateUpdate"/> while active and enabled, <see cref="OnDisable"/> when it stops being so,
/// and <see cref="OnDestroyed"/> once, if it was created.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal readonly byte[] ListStates = new byte[CallbackLists.Count];
    internal List<Routine>? Routines;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    internal long CreationId { get; set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool QueuedForStart { get; set; }
    internal bool EnableCallbacksDone { get; set; }
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Created || IsDestroyed) return;
            if (value && SceneObject.ActiveInHierarchy) World.Lifecycle.Enable(this);
            else if (!value) World.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => EnableCallbacksDone && !IsDestroyed;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationPause() { }
    protected internal virtual void OnApplicationResume() { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine hosted by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => SceneObject is null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
