using Kelto;

namespace Product;

/// <summary>
/// The player's rank that everybody reads: live during the race, final after the player's finish. The rivals count
/// it while they run; with no rival on the track the player leads.
/// </summary>
public sealed class RunnerRankModel : ScriptableModel
{
    public int leaderboardLength = 10;
    public int playerRank = 1;

    public int LeaderboardLength => leaderboardLength;

    public int PlayerRank { get => playerRank; set => playerRank = value; }
}
