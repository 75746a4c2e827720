namespace Kelto;

/// <summary>Asks the loading screen to wait (for at most its delayer time) before it loads the main scene.</summary>
public interface ILoadingDelayer
{
    bool ShouldDelayLoadingScript { get; }

    /// <summary>Part of the contract for the delayers' owners; the loading screen never reads it.</summary>
    bool IsLoadingStopper { get; }
}
