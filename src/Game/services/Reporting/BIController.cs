namespace Kelto.Reporting;

/// <summary>
/// The analytics facade, so far only what start-up calls: <see cref="Init"/>, before any controller wakes, and the
/// loading delay, which holds the loading screen while <see cref="ShouldDelayLoadingScript"/> is set.
/// </summary>
public class BIController : ScriptableController, ILoadingDelayer
{
    public bool ShouldDelayLoadingScript { get; set; }

    public bool IsLoadingStopper => false;

    public virtual void Init() { }
}
