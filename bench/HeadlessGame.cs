using Kelto;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game;
using Sprintfield.Game.Tests.Content;

namespace Sprintfield.Bench;

/// <summary>
/// The whole game headless, as the host runs it: frames of 1/60 s on a manual clock over a fresh data folder,
/// played by its autoplay. Counts restarts, so a caller can run whole stages. The process-wide statics are reset
/// before and after, so games raced one after another start as in a fresh process.
/// </summary>
internal sealed class HeadlessGame : IDisposable, IMessageHandler
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly string data = Directory.CreateTempSubdirectory("sprintfield-bench-").FullName;
    private readonly ManualClock clock = new();

    public HeadlessGame(int seed)
    {
        GameStatics.Reset();
        var folders = new DataFolders(data);
        folders.EnsureCreated();
        var log = new LogSink(TextWriter.Null);
        World = new World(clock, log, new GlobalRandom(seed)) { Folders = folders, Preferences = new Preferences(folders.PreferencesFilePath, log) };
        SprintfieldGame.Install(World);
        World.InputSource = SprintfieldGame.CreateAutoplay(World);
        World.Scenes.LoadScene(SprintfieldGame.FirstScene);
        var hub = GlobalMessagesHub.Instance;
        hub.Subscribe<RequestRestartGameMessage>(this);
        hub.Subscribe<AllRunnersSpawnedMessage>(this);
        hub.Subscribe<StageClearedMessage>(this);
    }

    public World World { get; }
    public int Restarts { get; private set; }

    /// <summary>From the stage's last rival spawn to the player's finish: the race in its steady state.</summary>
    public bool IsFieldRacing { get; private set; }

    /// <summary>Every arena and stage bracket races this many rivals from the next stage on.</summary>
    public void SetFieldSize(int rivals)
    {
        while (World.FindFirst<StageController>() is null) Frame();
        var stage = (StageModel)World.FindFirst<StageController>()!.model!;
        var arenas = stage.allArenasModel!;
        arenas.OnboardingArena.npcCountPerArena = rivals;
        foreach (var arena in arenas.Arenas) arena.npcCountPerArena = rivals;
        var brackets = stage.stageProgressionModel!.stagesParameters;
        for (var i = 0; i < brackets.Length; i++) brackets[i].npcCountInStage = rivals;
        stage.LoadCurrentStageParameters();
    }

    public void Frame()
    {
        clock.Advance(FrameSeconds);
        World.RunFrame();
    }

    /// <summary>Frames until the next restart, the end of a whole stage; returns their number.</summary>
    public int WholeStage()
    {
        var target = Restarts + 1;
        var frames = 0;
        for (; Restarts < target; frames++) Frame();
        return frames;
    }

    public void OnMessage(object message)
    {
        if (message is RequestRestartGameMessage) Restarts++;
        IsFieldRacing = message is AllRunnersSpawnedMessage;
    }

    public void Dispose()
    {
        var hub = GlobalMessagesHub.Instance;
        hub.Unsubscribe<RequestRestartGameMessage>(this);
        hub.Unsubscribe<AllRunnersSpawnedMessage>(this);
        hub.Unsubscribe<StageClearedMessage>(this);
        World.Dispose();
        GameStatics.Reset();
        Directory.Delete(data, recursive: true);
    }
}
