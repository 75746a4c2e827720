using Kelto;
using Kelto.UI.Messages;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The ranking controller awake on a fresh hub, and a leaderboard with four bare figures (each with a hat node, a
/// name label and a rank panel), an effect with particles per slot and the four cameras. Runners are plain runner
/// components; the player's carries the player controller on its object, kept inactive so that the controller never
/// wakes. They finish by the message the finish trigger sends. Frames are 1/60 s.
/// </summary>
internal sealed class PodiumRig : IDisposable, IMessageHandler
{
    public PodiumRig()
    {
        CoreStatics.Reset();
        World = new CoreTestWorld();
        Controller = new RunnerRankController { model = Ranks };
        Controller.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestAddRunnerToLeaderboardMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestDisableInputMessage>(this);

        var root = new SceneObject("Podium");
        root.SetActive(false);
        Board = root.AddComponent<LeaderboardController>();
        Board.runnerRankModel = Ranks;
        Board.firstWinVCamera = Camera(root, "Win 1");
        Board.secondWinVCamera = Camera(root, "Win 2");
        Board.firstLoseVCamera = Camera(root, "Lose 1");
        Board.secondLoseVCamera = Camera(root, "Lose 2");
        Board.runnerAppearFx = new SceneObject[4];
        for (var slot = 0; slot < 4; slot++)
        {
            Figure(root, slot);
            var fx = new SceneObject("Fx " + slot, root.Transform);
            var particles = fx.AddComponent<ParticleSystem>();
            particles.Looping = false;
            particles.PlayOnEnable = false;
            Board.runnerAppearFx[slot] = fx;
        }
        root.SetActive(true);
    }

    public CoreTestWorld World { get; }
    public RunnerRankModel Ranks { get; } = new();
    public RunnerRankController Controller { get; }
    public LeaderboardController Board { get; }
    public List<RequestAddRunnerToLeaderboardMessage> Added { get; } = [];
    public int InputSwitchOffs { get; private set; }

    public LeaderboardRunner Slot(int slot) => Board.LeaderboardRunners[slot];

    public VirtualCamera[] Cameras => [Board.firstWinVCamera!, Board.secondWinVCamera!, Board.firstLoseVCamera!, Board.secondLoseVCamera!];

    public Runner Rival(string name, string tag = SceneObject.Untagged) => Runner(name, tag, active: true);

    /// <summary>The player's runner: its object carries the player controller and, as in the game, the player tag.</summary>
    public Runner Player(string name = "Me", string tag = Product.Runner.PlayerTag)
    {
        var runner = Runner(name, tag, active: false);
        TestBodies.CarryPlayerController(runner);
        return runner;
    }

    public void Finish(params Runner[] runners)
    {
        foreach (var runner in runners) GlobalMessagesHub.Instance.Dispatch(new RaceFinishedMessage(runner));
    }

    public void ClearStage() => GlobalMessagesHub.Instance.Dispatch(StageClearedMessage.Instance);

    public void Restart() => GlobalMessagesHub.Instance.Dispatch(RequestRestartGameMessage.Instance);

    public void Seconds(float seconds) => World.Frames((int)MathF.Ceiling(seconds * 60));

    public void OnMessage(object message)
    {
        if (message is RequestAddRunnerToLeaderboardMessage added) Added.Add(added);
        else InputSwitchOffs++;
    }

    public void Dispose()
    {
        World.Dispose();
        CoreStatics.Reset();
    }

    private static Runner Runner(string name, string tag, bool active)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.SetActive(active);
        var runner = obj.AddComponent<Runner>();
        runner.Username = name;
        return runner;
    }

    private void Figure(SceneObject root, int slot)
    {
        var obj = new SceneObject("Figure " + slot, root.Transform);
        var figure = obj.AddComponent<LeaderboardRunner>();
        figure.runnerRankModel = Ranks;
        figure.hatParent = new SceneObject("Hat", obj.Transform).Transform;
        figure.usernameText = SceneObject.CreateUI("Name", obj.Transform).AddComponent<Label>();
        var panel = SceneObject.CreateUI("Rank Panel", obj.Transform);
        figure.rankPanel = panel;
        figure.rankText = [SceneObject.CreateUI("Number", panel.Transform).AddComponent<Label>(), SceneObject.CreateUI("Suffix", panel.Transform).AddComponent<Label>()];
        figure.isLooser = slot == 3;
    }

    private static VirtualCamera Camera(SceneObject root, string name) => new SceneObject(name, root.Transform).AddComponent<VirtualCamera>();
}
