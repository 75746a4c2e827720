using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI;
using Kelto.Utils;
using Module.Stages;
using Modules.Joystick;
using Product;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;
using Sprintfield.Engine.Web;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The whole game, headless over a fresh data folder (<see cref="HeadlessGame"/>), until the race's before-game menu is
/// up. Touches come from a script the test writes or from the game's
/// own autoplay. Counts every stage message, and reads the telemetry files the stand-ins write.
/// </summary>
internal sealed class RaceGame : HeadlessGame
{
    private readonly MessageCounter counter = new();
    private readonly ScriptedInput? script;

    public RaceGame(bool offline = false, bool autoplay = false, int seed = 1, string? standIns = null, Network? network = null, string? remoteConfig = null, bool developerTools = false)
        : base(offline, seed, standIns, network, remoteConfig, developerTools)
    {
        if (autoplay) World.InputSource = SprintfieldGame.CreateAutoplay(World);
        else World.InputSource = script = new ScriptedInput();
        foreach (var type in new[] { typeof(StageStartedMessage), typeof(StageClearedMessage), typeof(RequestRestartGameMessage) })
            GlobalMessagesHub.Instance.Subscribe(type, counter);
        World.Scenes.LoadScene(SprintfieldGame.FirstScene);
        // Up once it has come in and takes input.
        Assert.True(RunUntil(() => CurrentMenu == GameScreens.BeforeGameMenu && World.FindFirst<UIStackModel>()!.IsInputEnabled, 600),
            "the race's before-game menu comes up");
    }

    public StageController Flow => World.FindFirst<StageController>()!;
    public PlayerController Player => World.FindFirst<PlayerController>()!;
    public Runner Runner => Player.runner!;
    public GameInputCapture Capture => World.FindFirst<GameInputCapture>()!;
    public RunnerRankModel Ranks => Flow.runnerRankModel!;
    public int StagesStarted => counter.Count(typeof(StageStartedMessage));
    public int StagesCleared => counter.Count(typeof(StageClearedMessage));
    public int Restarts => counter.Count(typeof(RequestRestartGameMessage));
    public string? CurrentMenu => World.FindFirst<UIStackModel>()?.CurrentMenu?.Name;

    /// <summary>The touch surface's handlers (down, up, drag) less the joystick's own set, which listens throughout.</summary>
    public (int Down, int Up, int Drag) FlowHandlerCounts
    {
        get
        {
            var (down, up, drag) = Capture.HandlerCounts;
            var joystick = World.FindFirst<PinnedJoystickController>() is null ? 0 : 1;
            return (down - joystick, up - joystick, drag - joystick);
        }
    }

    /// <summary>A tap on the touch surface, in the lower third of the screen where no screen takes it.</summary>
    public void Tap() => Tap(HoldPoint);

    /// <summary>A tap at a point of the screen, in pixels from its lower left corner, starting next frame.</summary>
    public void Tap(Vector2 at) => script!.Tap(Frame + 1, at);

    /// <summary>The back key, pressed at the next frame.</summary>
    public void PressBack() => script!.Add(new InputStep(Frame + 1, InputAction.Back, default));

    /// <summary>A press on the touch surface that is never released: the player runs straight on.</summary>
    public void Hold() => script!.Add(new InputStep(Frame + 1, InputAction.Press, HoldPoint));

    /// <summary>Moves the held finger from where <see cref="Hold"/> put it by a share of the screen width, a little each frame.</summary>
    public void Drag(float widthFraction, int frames)
    {
        var by = new Vector2(widthFraction * World.Screen.Width, 0);
        for (var i = 1; i <= frames; i++) script!.Add(new InputStep(Frame + i, InputAction.Move, HoldPoint + by * i / frames));
    }

    /// <summary>From the current stage on, every middle segment of the track is the named one, of any bracket or arena.</summary>
    public void UseOnlySegment(string name)
    {
        var stage = (StageModel)Flow.model!;
        var brackets = stage.stageProgressionModel!.stagesParameters;
        var arenas = stage.allArenasModel!;
        var all = brackets.SelectMany(bracket => bracket.segementsPrefabs).Concat(arenas.Arenas.SelectMany(arena => arena.segments));
        var only = new[] { all.First(prefab => prefab.segment!.SceneObject.Name == name) };
        for (var i = 0; i < brackets.Length; i++) brackets[i].segementsPrefabs = only;
        arenas.OnboardingArena.segments = only;
        foreach (var arena in arenas.Arenas) arena.segments = only;
        stage.LoadCurrentStageParameters();
    }

    /// <summary>A tap on the touch surface, then frames until the stage has started; false when it did not.</summary>
    public bool StartStage(int maxFrames = 60)
    {
        var started = StagesStarted;
        Tap();
        return RunUntil(() => StagesStarted > started, maxFrames);
    }

    /// <summary>Clicks the button of that name on the current screen.</summary>
    public void Press(string buttonName)
    {
        var screen = World.FindFirst<UIStackModel>()!.CurrentMenu!.SceneObject;
        ComponentUtils.FindChildComponent<Button>(screen, buttonName, includeInactive: false)!.Clicked.Invoke();
    }

    /// <summary>
    /// Puts the running runner just before the finish line of the built track, past every gap; first waits out the
    /// spawner's delay, in which the track is built and a guest dropped in.
    /// </summary>
    public void NearTheFinish()
    {
        Frames((int)MathF.Ceiling(World.FindFirst<RunnersSpawnController>()!.delayToStartSpawning * 60) + 1);
        Runner.Position = new Vector3(0, 0, Runner.stageModel!.RaceEndZ - 3);
        Runner.IsRunning = true;
        Runner.DesiredDirection = Vector3.UnitZ;
    }

    /// <summary>The telemetry lines of one stand-in ("analytics", "publisher") with the operation.</summary>
    public List<string> Telemetry(string channel, string operation)
    {
        var path = Path.Combine(World.Folders!.TelemetryPath, channel + ".jsonl");
        if (!File.Exists(path)) return [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n').Where(line => line.Contains("\"op\":\"" + operation + "\"", StringComparison.Ordinal))];
    }

    private Vector2 HoldPoint => new(World.Screen.Width / 2f, World.Screen.Height / 3f);

    private long Frame => World.Time.FrameCount - (script?.StartFrame ?? 0);

    private sealed class MessageCounter : IMessageHandler
    {
        private readonly Dictionary<Type, int> counts = [];

        public int Count(Type type) => counts.GetValueOrDefault(type);

        public void OnMessage(object message) => counts[message.GetType()] = Count(message.GetType()) + 1;
    }
}
