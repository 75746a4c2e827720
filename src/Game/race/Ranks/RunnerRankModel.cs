using System.Globalization;
using Kelto;

namespace Product;

/// <summary>
/// The player's rank that everybody reads: live during the race, final after the player's finish. The rivals count
/// it while they run; with no rival on the track the player leads. Also holds the runners ranked so far this race.
/// </summary>
public sealed class RunnerRankModel : ScriptableModel, IStringModel
{
    public enum RankStringValue
    {
        PlayerRank = 2,
        Finishers = 3,
        LeaderboardLength = 4,
    }

    public int leaderboardLength = 10;
    public int playerRank = 1;

    private HashSet<IRunnerModel> finishers = [];

    public int LeaderboardLength => leaderboardLength;

    /// <summary>
    /// Written in the physics step: live by the rivals' step (1 + the rivals ahead of <see cref="StageModel.PlayerZ"/>,
    /// reset to 1 when the field is made and on every restart), and final by the rank controller when the player's
    /// runner enters the finish trigger. Read in the update phase: by the rank over the player's runner and the
    /// in-game menu, and, through <see cref="Module.Stages.StageClearedMessage"/> sent from the player's update after
    /// the finish, by the coins, the stage report, the difficulty and the win menu.
    /// </summary>
    public int PlayerRank { get => playerRank; set => playerRank = value; }

    public HashSet<IRunnerModel> Finishers { get => finishers; set => finishers = value; }

    public string? GetString(int index) => index switch
    {
        (int)RankStringValue.PlayerRank => Decimal(playerRank),
        (int)RankStringValue.Finishers => Decimal(finishers.Count),
        (int)RankStringValue.LeaderboardLength => Decimal(leaderboardLength),
        _ => "",
    };

    public HashSet<Type>? GetStringValuesEnum() => [typeof(RankStringValue)];

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
