namespace Product;

/// <summary>A rival has been spawned onto the track; the rivals' controller sets it up.</summary>
public sealed class RunnerSpawnedMessage(Runner runner)
{
    public Runner Runner { get; } = runner;
}
