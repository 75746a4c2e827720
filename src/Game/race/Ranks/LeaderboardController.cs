using Kelto;
using Kelto.UI.Messages;
using Kelto.Utils;
using Module.Stages;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Product;

/// <summary>
/// The podium after the race: the first three finishers take slots 0 to 2 and the player, placed lower, slot 3;
/// each slot's effect plays at once and its figure appears <see cref="showRunnerDelay"/> later. After the player's
/// finish and <see cref="delayToLeaderboard"/> the UI input goes off and the win or lose cameras take the view, the
/// second one a while after the first. Every delay is in scaled seconds, and a restart cancels all that is pending.
/// </summary>
public sealed class LeaderboardController : KeltoBehaviour, IMessageHandler
{
    public const int FirstCameraPriority = 100;
    public const int SecondCameraPriority = 101;
    /// <summary>Places 1 to 3 win the podium cameras.</summary>
    private const int LastWinningRank = 3;
    private const int PlayerSlot = 3;

    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public VirtualCamera? firstWinVCamera;
    [Required] public VirtualCamera? secondWinVCamera;
    [Required] public VirtualCamera? firstLoseVCamera;
    [Required] public VirtualCamera? secondLoseVCamera;
    public float delayToLeaderboard = 1.2f;
    public float delayToSecondWinCamera = 2.8f;
    public float delayToSecondLoseCamera = 2.8f;
    /// <summary>One effect object per slot.</summary>
    public SceneObject[] runnerAppearFx = [];
    public float showRunnerDelay = 0.6f;

    private LeaderboardRunner[] leaderboardRunners = [];
    private Action? showLeaderboard;
    private Action? showSecondCamera;
    private VirtualCamera? pendingSecondCamera;

    public float DelayToLeaderboard => delayToLeaderboard;

    public IReadOnlyList<LeaderboardRunner> LeaderboardRunners => leaderboardRunners;

    protected override void OnCreate()
    {
        showLeaderboard = ShowLeaderboard;
        showSecondCamera = () => Raise(pendingSecondCamera, SecondCameraPriority);
        leaderboardRunners = SceneObject.GetComponentsInChildren<LeaderboardRunner>(includeInactive: true);
        DebugLog.Assert(leaderboardRunners.Length > PlayerSlot, "The leaderboard needs a figure for each podium place and one for the player.");
        var hub = GlobalMessagesHub.Instance;
        hub.Subscribe<RequestRestartGameMessage>(this);
        hub.Subscribe<StageClearedMessage>(this);
        hub.Subscribe<RequestAddRunnerToLeaderboardMessage>(this);
        ResetLeaderboard();
    }

    protected override void OnDestroyed()
    {
        var hub = GlobalMessagesHub.Instance;
        hub.Unsubscribe<RequestRestartGameMessage>(this);
        hub.Unsubscribe<StageClearedMessage>(this);
        hub.Unsubscribe<RequestAddRunnerToLeaderboardMessage>(this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        if (message is RequestAddRunnerToLeaderboardMessage add) InitializeLeadRunners(add.Runner, add.Rank);
        else if (message is StageClearedMessage) CoroutineUtils.DelaySeconds(this, showLeaderboard!, delayToLeaderboard);
        else if (message is RequestRestartGameMessage) ResetLeaderboard();
    }

    /// <param name="rank">The runner's 0-based place in the finishing order.</param>
    public void InitializeLeadRunners(IRunnerModel runner, int rank)
    {
        var slot = rank;
        if (rank >= LastWinningRank)
        {
            if (!RunnerRankController.IsPlayerRunner(runner)) return;
            slot = PlayerSlot;
        }
        if (slot >= runnerAppearFx.Length) return;
        var fx = runnerAppearFx[slot];
        fx.SetActive(true);
        foreach (var particles in fx.GetComponentsInChildren<ParticleSystem>()) particles.Play(withChildren: false);
        var figure = leaderboardRunners[slot];
        CoroutineUtils.DelaySeconds(this, () => figure.Initialize(runner.Username, runner.RunnerColor, runner.Pattern, runner.Hat, runner.Accessory), showRunnerDelay);
    }

    private void ShowLeaderboard()
    {
        GlobalMessagesHub.Instance.Dispatch(RequestDisableInputMessage.Instance);
        var won = runnerRankModel!.PlayerRank <= LastWinningRank;
        Raise(won ? firstWinVCamera : firstLoseVCamera, FirstCameraPriority);
        pendingSecondCamera = won ? secondWinVCamera : secondLoseVCamera;
        CoroutineUtils.DelaySeconds(this, showSecondCamera!, won ? delayToSecondWinCamera : delayToSecondLoseCamera);
    }

    private static void Raise(VirtualCamera? camera, int priority)
    {
        if (camera is null) return;
        camera.Priority = priority;
        camera.SceneObject.SetActive(true);
    }

    private void ResetLeaderboard()
    {
        StopAllRoutines();
        foreach (var camera in new[] { firstWinVCamera, secondWinVCamera, firstLoseVCamera, secondLoseVCamera })
        {
            if (camera is null) continue;
            camera.Priority = 0;
            camera.SceneObject.SetActive(false);
        }
        foreach (var figure in leaderboardRunners)
        {
            figure.ResetHat();
            figure.ResetAccessory();
            figure.SceneObject.SetActive(false);
        }
    }
}
