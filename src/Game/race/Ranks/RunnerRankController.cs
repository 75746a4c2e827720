using Kelto;
using Module.Stages;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Records the finishing order: each finisher once, the first <see cref="RunnerRankModel.LeaderboardLength"/> of
/// them and the player whatever its place. The player's rank becomes final when it finishes on a board with room;
/// on a full board it keeps the live rank the rivals counted.
/// </summary>
public sealed class RunnerRankController : ScriptableController, IMessageHandler
{
    [Required] public RunnerRankModel? model;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        model!.Finishers = [];
        var hub = GlobalMessagesHub.Instance;
        hub.Subscribe<RequestRestartGameMessage>(this);
        hub.Subscribe<RaceFinishedMessage>(this);
        hub.Subscribe<StageClearedMessage>(this);
    }

    public void OnMessage(object message)
    {
        if (message is RaceFinishedMessage finished) RankRunner(finished.Runner);
        else if (message is RequestRestartGameMessage) model!.Finishers.Clear();
    }

    /// <summary>The player's runner is the one whose object carries the player controller; a tag makes no player.</summary>
    public static bool IsPlayerRunner(IRunnerModel runner) =>
        runner is Component component && component.GetComponent<PlayerController>() is not null;

    public void RankRunner(IRunnerModel runner)
    {
        var finishers = model!.Finishers;
        if (finishers.Contains(runner)) return;
        var isPlayer = IsPlayerRunner(runner);
        var count = finishers.Count;
        if (count < model.LeaderboardLength)
        {
            if (isPlayer) model.PlayerRank = count + 1;
        }
        else if (!isPlayer)
        {
            return;
        }
        finishers.Add(runner);
        GlobalMessagesHub.Instance.Dispatch(new RequestAddRunnerToLeaderboardMessage(runner, finishers.Count - 1));
    }
}
