namespace Product;

/// <summary>A finisher to show on the podium; <see cref="Rank"/> is its 0-based place in the finishing order.</summary>
public sealed class RequestAddRunnerToLeaderboardMessage(IRunnerModel runner, int rank)
{
    public IRunnerModel Runner { get; } = runner;
    public int Rank { get; } = rank;
}
