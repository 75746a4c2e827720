/*
 * Builds the world the start-up tests run in and turns what happens there into lists to compare.
 * The constructor resets the static state, makes the world and one shared model, registers the
 * scenes as builders, and subscribes to scene announcements; nothing is built until Load is
 * called. A test then runs frames, usually through RunUntilAnnounced, and reads Journal,
 * Announced, Messages or the loading screen's Progress. Controllers, analytics, the loading screen
 * and the delayer are recording doubles of the game's own types. Dispose must run so that the
 * process-wide state does not reach the next test.
 */
using Kelto;
using Kelto.Messages;
using Kelto.Reporting;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Core.Lifecycle;

/// <summary>
/// A fresh world and process state with four small scenes: "Boot" (start-up copy and loading screen, loading "Next"),
/// "Plain" (start-up copy, no loading screen), and "Next" and "Other" (each a later copy and a canvas model).
/// Records every hook of its controllers, every progress value and every scene announcement.
/// </summary>
internal sealed class StartupFixture : IDisposable
{
    /// <summary>
    /// Blockers and the controller count go into the model here, before a scene can be loaded. A
    /// count of 0 leaves both the list and the model's controllers empty.
    /// </summary>
    public StartupFixture(int controllerCount = 2, Action<RecordingLoading>? configureLoading = null, IReadOnlyList<IGameStartBlocker>? blockers = null)
    {
        CoreStatics.Reset();
        World = new CoreTestWorld();
        // Controllers share one journal, so the order of hooks across controllers can be checked
        // as well as the order within one. Property initialisers run before this body, which is
        // why Journal and Controllers already exist.
        for (var i = 0; i < controllerCount; i++) Controllers.Add(new RecordingController("c" + i, Journal));
        Model = new GameModel
        {
            AppleAppId = "1",
            BIController = Analytics,
            GameStartBlockers = blockers ?? [],
            ScriptableControllers = [.. Controllers],
        };
        var scenes = World.World.Scenes;
        // The builder runs when "Boot" is loaded, so Loading stays null until then.
        scenes.Register("Boot", scene =>
        {
            var loading = new SceneObject("Loading", scene).AddComponent<RecordingLoading>();
            loading.loadedScene = "Next";
            loading.loadingTipTextBox = SceneObject.CreateUI("Tip", scene).AddComponent<Label>();
            var error = SceneObject.CreateUI("Error", scene);
            error.AddComponent<Label>();
            error.SetActive(false);
            loading.loadingErrorTextBox = error;
            // Runs after the defaults are set, so a test can replace any of them, for example the
            // scene to load next.
            configureLoading?.Invoke(loading);
            Loading = loading;
            AddCopy(scene, loading);
        });
        scenes.Register("Plain", scene => AddCopy(scene, null));
        scenes.Register("Next", AddLaterScene);
        scenes.Register("Other", AddLaterScene);
        // The handler reads fixture.World when a message arrives, so World has to be assigned
        // before any scene loads.
        GlobalMessagesHub.Instance.Subscribe<SceneLoadedMessage>(new Announcements(this));
    }

    public CoreTestWorld World { get; }
    public GameModel Model { get; }
    public CountingAnalytics Analytics { get; } = new();
    public List<RecordingController> Controllers { get; } = [];
    public List<string> Journal { get; } = [];
    public RecordingLoading? Loading { get; private set; }
    public List<(string Scene, float ScaledTime, MenuController? Override)> Announced { get; } = [];

    /// <summary>
    /// Drops the time prefix by cutting after the first ": " only: "0.00: Loading time: 1" becomes
    /// "Loading time: 1", with the later colon kept.
    /// </summary>
    public IEnumerable<string> Messages => World.Texts.Select(t => t[(t.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    public void Load(string scene) => World.World.Scenes.LoadScene(scene);

    /// <summary>Runs frames until the scene is announced; false when it was not within the limit.</summary>
    public bool RunUntilAnnounced(string scene, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            // Checked before a frame is run, so on success no frame follows the one that announced
            // the scene. Tests that count frames after this call depend on it.
            if (Announced.Exists(a => a.Scene == scene)) return true;
            World.Frames(1);
        }
        // Catches an announcement made in the very last permitted frame, which the loop ends
        // without looking at.
        return Announced.Exists(a => a.Scene == scene);
    }

    public void Dispose()
    {
        World.Dispose();
        CoreStatics.Reset();
    }

    private void AddCopy(Scene scene, Loading? loading)
    {
        var copy = new SceneObject("GameController", scene).AddComponent<GameController>();
        // Every copy gets the same model object, so a change one copy makes to it is visible
        // through the others.
        copy.model = Model;
        copy.loadingScript = loading;
    }

    private void AddLaterScene(Scene scene)
    {
        new SceneObject("Canvas", scene).AddComponent<UIStackModel>();
        AddCopy(scene, null);
    }

    private sealed class Announcements(StartupFixture fixture) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            var world = fixture.World.World;
            // Looked up at the moment of the announcement, so the entry keeps the override as it
            // stood then. A scene without a canvas model, such as "Plain", records null.
            var stack = world.FindFirst<UIStackModel>();
            fixture.Announced.Add((((SceneLoadedMessage)message).Scene, world.Time.Time, stack?.OverrideInitialMenu));
        }
    }
}

internal sealed class RecordingController(string name, List<string> journal) : ScriptableController
{
    public Action? OnAwake { get; set; }

    public override void OnGameAwake()
    {
        journal.Add(name + ".Awake");
        // Called after the journal entry, so the hook is recorded even if the test's action
        // throws.
        OnAwake?.Invoke();
    }

    public override void OnGameLateAwake() => journal.Add(name + ".LateAwake");

    public override void OnSceneLoaded(string scene) => journal.Add(name + ".SceneLoaded " + scene);
}

internal sealed class CountingAnalytics : BIController
{
    public int Inits { get; private set; }

    public override void Init() => Inits++;
}

internal sealed class RecordingLoading : Loading
{
    public List<float> Progress { get; } = [];

    public override void OnProgress(float progress)
    {
        // Recorded before the base call, so the value is kept whatever the base class does with
        // it.
        Progress.Add(progress);
        base.OnProgress(progress);
    }
}

/// <summary>A delayer that holds the loading screen until told otherwise, counting how often it is asked.</summary>
internal sealed class ManualDelayer : ILoadingDelayer
{
    public bool Busy { get; set; } = true;
    public int Asked { get; private set; }

    public bool ShouldDelayLoadingScript
    {
        get
        {
            // Each read counts, including one made by a test itself.
            Asked++;
            return Busy;
        }
    }

    public bool IsLoadingStopper => false;
}
