using Kelto;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Race;

/// <summary>Sets up a whole-game race so that the player's finish comes at a chosen place.</summary>
internal static class FinishOrder
{
    /// <summary>
    /// The places ahead are taken by stand-in finishers, as many as the board holds; a place past the board is the
    /// live rank the player keeps, so it is written as the player crosses the line, over what the rivals counted.
    /// </summary>
    public static void FinishAt(this RaceGame game, int rank)
    {
        var ranks = game.Ranks;
        for (var i = 0; i < Math.Min(rank - 1, ranks.LeaderboardLength); i++) ranks.Finishers.Add(new StandInFinisher());
        if (rank > ranks.LeaderboardLength) GlobalMessagesHub.Instance.Subscribe<RaceFinishedMessage>(new LiveRankAtFinish(ranks, rank));
    }

    private sealed class LiveRankAtFinish(RunnerRankModel ranks, int rank) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            if (message is RaceFinishedMessage { Runner: var runner } && RunnerRankController.IsPlayerRunner(runner)) ranks.PlayerRank = rank;
        }
    }

    private sealed class StandInFinisher : IRunnerModel
    {
        public string Username => "Stand-in";
        public SceneObject? Hat { get; set; }
        public SceneObject? Accessory { get; set; }
        public Texture? Pattern => null;
        public Color RunnerColor => Color.White;
    }
}
