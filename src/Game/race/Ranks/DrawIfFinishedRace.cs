using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>Draws for a finish within the leaderboard (<see cref="RankState.Win"/>) or beyond it (<see cref="RankState.Lose"/>).</summary>
public sealed class DrawIfFinishedRace : Component, IShouldDraw
{
    public enum RankState
    {
        Win = 1,
        Lose = 2,
    }

    [Required] public RunnerRankModel? runnerRankModel;
    public RankState rankState = RankState.Win;

    public bool ShouldDraw(object? message) => rankState switch
    {
        RankState.Win => runnerRankModel!.PlayerRank <= runnerRankModel.LeaderboardLength,
        RankState.Lose => runnerRankModel!.PlayerRank > runnerRankModel.LeaderboardLength,
        _ => false,
    };
}
