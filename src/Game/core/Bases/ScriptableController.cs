namespace Kelto;

/// <summary>
/// Base of the game-wide controllers: one instance each, listed in order in the game model, whose hooks the start-up
/// component runs in that order. Overrides call the base hook first. A controller that handles messages also
/// implements <see cref="IMessageHandler"/> and subscribes in <see cref="OnGameAwake"/>.
/// </summary>
public abstract class ScriptableController
{
    /// <summary>Once per process, before any controller's <see cref="OnGameLateAwake"/>.</summary>
    public virtual void OnGameAwake() { }

    /// <summary>Once per process, after every controller's <see cref="OnGameAwake"/>.</summary>
    public virtual void OnGameLateAwake() { }

    /// <summary>At every scene announcement, before the scene-loaded message is dispatched.</summary>
    public virtual void OnSceneLoaded(string scene) { }

    public virtual void OnSceneUnloaded(string scene) { }

    public virtual void OnApplicationPause() { }

    public virtual void OnApplicationResume() { }

    public virtual void OnApplicationQuit() { }

    public override string ToString() => GetType().Name;
}
