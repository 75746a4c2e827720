namespace Product;

/// <summary>A runner entered the finish trigger; sent again on every entry.</summary>
public sealed class RaceFinishedMessage(IRunnerModel runner)
{
    public IRunnerModel Runner { get; } = runner;
}
