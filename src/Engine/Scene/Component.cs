
/*
 * Gives subclasses their lifecycle hooks and a shortcut to the object, transform and world they
 * belong to. World.Lifecycle is told when the Enabled flag changes, while Stage records how far
 * the component has come; Dispatch turns a callback value into the matching protected virtual
 * method, each empty until overridden. Transform, World and Name all read through SceneObject, so
 * they, and the routine and lookup helpers built on them, work only once it is set.
 */
namespace Sprintfield.Engine;

/// <summary>
/// Behaviour attached to a scene object. Its callbacks come in the order written on <see cref="ComponentStage"/>.
/// </summary>
public abstract class Component
{
    /// <summary>
    /// Cloner's field copy stops short of this class, so state declared here reaches a clone only
    /// if copied explicitly, as Cloner does through Enabled.
    /// </summary>
    private bool enabled = true;
    internal readonly byte[] ListStates = new byte[CallbackLists.Count];
    internal List<Routine>? Routines;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    internal long CreationId { get; set; }
    internal ComponentStage Stage { get; set; }
    public bool IsDestroyed => Stage == ComponentStage.Destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // In these two stages only the flag changes, and no lifecycle call follows.
            if (Stage is ComponentStage.Attached or ComponentStage.Destroyed) return;
            // Enabling under an inactive object just stores the flag, whereas disabling goes to
            // the lifecycle whether or not the hierarchy is active.
            if (value && SceneObject.ActiveInHierarchy) World.Lifecycle.Enable(this);
            else if (!value) World.Lifecycle.Disable(this);
        }
    }

    /// <summary>
    /// Read from Stage rather than the flag, so Enabled can be true while this is false, as on an
    /// inactive object.
    /// </summary>
    public bool IsActiveAndEnabled => Stage is ComponentStage.InStartQueue or ComponentStage.Running;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnApplicationPause() { }
    protected virtual void OnApplicationResume() { }
    protected virtual void OnApplicationQuit() { }

    internal void Dispatch(ComponentCallback callback)
    {
        switch (callback)
        {
            case ComponentCallback.Create: OnCreate(); break;
            case ComponentCallback.Enable: OnEnable(); break;
            case ComponentCallback.Start: OnStart(); break;
            case ComponentCallback.FixedStep: OnFixedStep(); break;
            case ComponentCallback.Update: OnUpdate(); break;
            case ComponentCallback.LateUpdate: OnLateUpdate(); break;
            case ComponentCallback.Disable: OnDisable(); break;
            case ComponentCallback.Destroyed: OnDestroyed(); break;
            case ComponentCallback.Pause: OnApplicationPause(); break;
            case ComponentCallback.Resume: OnApplicationResume(); break;
            case ComponentCallback.Quit: OnApplicationQuit(); break;
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine hosted by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>
    /// Falls back to the type name because Name would throw before SceneObject is set.
    /// </summary>
    public override string ToString() => SceneObject is null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
