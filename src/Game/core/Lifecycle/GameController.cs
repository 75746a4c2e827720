using System.Collections;
using System.Globalization;
using Kelto.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// The start-up component, one copy in every scene. The first copy becomes the process-wide <see cref="Instance"/> and
/// lives for the whole process; every later copy only makes it announce its scene, then removes itself.
///
/// Start-up, in order:
///  1. creation of the first copy: it becomes the instance and is kept across loads; the service locator, the
///     analytics facade and (when no record is loaded yet) the saved state are initialised; the frame rate is set;
///  2. its first frame: every controller's <see cref="ScriptableController.OnGameAwake"/>, each just after a check of
///     its required fields, then every <see cref="ScriptableController.OnGameLateAwake"/>, in list order; with a
///     loading screen each pass fills half of the screen's pre-loading progress and gives a frame back whenever
///     1 / <see cref="GameModel.DesiredLoadingFps"/> real seconds have passed;
///  3. the game-start blockers, in list order, one frame at a time;
///  4. with a loading screen, the screen takes over (it loads the main scene, whose copy announces it); without one,
///     the current scene is announced at once.
/// Announcing a scene: every controller's <see cref="ScriptableController.OnSceneLoaded"/>, then
/// <see cref="SceneLoadedMessage"/> on the global hub.
/// </summary>
public sealed partial class GameController : KeltoBehaviour
{
    public const float GAME_AWAKE_LOADING_PERCENT = 0.5f;
    public const float GAME_LATE_AWAKE_LOADING_PERCENT = 0.5f;
    private const int DeviceNameLength = 40;

    private static GameController? instance;
    private static bool isGameLoaded;

    [Required] public GameModel? model;
    /// <summary>Set only on the loading scene's copy.</summary>
    public Loading? loadingScript;

    private readonly Queue<Action?> tasksForUpdate = new();
    private readonly Queue<Action?> tasksForFixedUpdate = new();
    private bool creationStepDone;
    private bool isFirstInstance = true;

    /// <summary>
    /// The process-wide instance. Read before any copy was created, it looks for a copy among the loaded objects and
    /// runs that copy's creation step early (the step still runs only once per copy).
    /// </summary>
    public static GameController Instance
    {
        get
        {
            if (instance is null)
            {
                DebugLog.Log("Looking for GameController");
                World.Current.FindFirst<GameController>(includeInactive: true)?.RunCreationStep();
                DebugLog.Assert(instance is not null, "No GameController found in the loaded scenes");
            }
            return instance!;
        }
    }

    /// <summary>False until the first scene has been announced, then true for the rest of the process.</summary>
    public static bool IsGameLoaded => isGameLoaded;

    /// <summary>True until this copy, when created, found another copy already the instance.</summary>
    public bool IsFirstInstance => isFirstInstance;

    protected override void OnCreate() => RunCreationStep();

    protected override void OnStart() => StartRoutine(FirstFrame());

    protected override void OnUpdate() => RunQueuedTasks(tasksForUpdate);

    protected override void OnFixedStep() => RunQueuedTasks(tasksForFixedUpdate);

    /// <summary>Announces a scene: the controllers' scene-loaded hooks, then the scene-loaded message.</summary>
    public void OnNewSceneStarted(string scene)
    {
        DebugLog.Log(LogTag.HighPriority, "OnSceneLoaded " + scene);
        if (model is not null)
        {
            foreach (var controller in model.ScriptableControllers) controller.OnSceneLoaded(scene);
        }
        isGameLoaded = true;
        DebugLog.Log("OnSceneLoaded Dispatching SceneLoadedMessage: " + scene);
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage(scene));
    }

    /// <summary>The scene-unloaded pass; no flow of the game runs it.</summary>
    public void OnSceneUnloaded(string scene)
    {
        DebugLog.Log(LogTag.HighPriority, "OnSceneUnloaded " + scene);
        if (model is not null)
        {
            foreach (var controller in model.ScriptableControllers) controller.OnSceneUnloaded(scene);
        }
        DebugLog.Log("OnSceneUnloaded Dispatching SceneUnloadedMessage: " + scene);
        GlobalMessagesHub.Instance.Dispatch(new SceneUnloadedMessage(scene));
    }

    /// <summary>Ends every routine this component hosts, those of the controllers and models included.</summary>
    public void RemoveAllCoroutines()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <summary>The device model, else the device name, cut to 40 characters; null when the platform tells neither.</summary>
    public string? GetDeviceName()
    {
        var device = World.Device;
        var name = string.IsNullOrEmpty(device.Model) ? device.Name : device.Model;
        return string.IsNullOrEmpty(name) ? null : StringUtils.Clamp(name, DeviceNameLength);
    }

    protected override void OnApplicationPause()
    {
        if (model is null) return;
        foreach (var controller in model.ScriptableControllers) controller.OnApplicationPause();
    }

    protected override void OnApplicationResume()
    {
        if (model is null) return;
        foreach (var controller in model.ScriptableControllers) controller.OnApplicationResume();
    }

    protected override void OnApplicationQuit()
    {
        if (model is null) return;
        foreach (var controller in model.ScriptableControllers) controller?.OnApplicationQuit();
        // After the controllers, whose quit hooks may still ask for a save.
        model.StateManager?.WritePendingSave();
    }

    private void RunCreationStep()
    {
        if (creationStepDone) return;
        creationStepDone = true;

        if (model is not null)
        {
            model.debugDevice = false;
            if (string.IsNullOrEmpty(model.AppleAppId)) DebugLog.LogWarning("The Apple app id is not set: the attribution SDK will not work on iOS");
        }
        DebugLog.Log("GameController created; instance: " + (instance?.ToString() ?? "none") + ", loading screen: " + (loadingScript is not null));

        if (instance is not null)
        {
            // A later scene's copy: it only makes the instance announce its scene, on its first frame.
            isFirstInstance = false;
            DebugLog.Log("At Game.GameController: Started from another scene");
            model = null;
            return;
        }
        instance = this;
        SingletonsContainer.MakeSingleton(Transform);
        isGameLoaded = false;
        if (model is null) return;
        model.ServiceLocator?.Init();
        model.BIController?.Init();
        if (!GameState.IsInitialized) model.StateManager?.Load();
        World.TargetFrameRate = model.TargetFrameRate;
    }

    // Controllers are assets, which the engine's check at creation never sees: they are checked as they wake.
    private static void ReportUnsetRequiredFields(ScriptableController controller)
    {
        if (RequiredFields.Report(controller) is { } line) DebugLog.LogError(line);
    }

    private IEnumerator FirstFrame()
    {
        if (!isFirstInstance)
        {
            SceneObject.Destroy(this);
            instance?.OnNewSceneStarted(World.Scenes.ActiveScene.Name);
            yield break;
        }
        if (model is null) yield break;
        DebugLog.Log("GameController: starting the game");

        var controllers = model.ScriptableControllers;
        var count = controllers.Count;
        var interval = 1f / model.DesiredLoadingFps;
        var loading = loadingScript;
        var start = World.Time.RealTimeSinceStartup;
        var mark = start;

        for (var i = 0; i < count; i++)
        {
            ReportUnsetRequiredFields(controllers[i]);
            controllers[i].OnGameAwake();
            if (loading is null) continue;
            loading.OnPreLoadingProgress((i + 1f) / count * GAME_AWAKE_LOADING_PERCENT);
            if (World.Time.RealTimeSinceStartup - mark < interval) continue;
            mark = World.Time.RealTimeSinceStartup;
            yield return null;
        }
        for (var i = 0; i < count; i++)
        {
            controllers[i].OnGameLateAwake();
            if (loading is null) continue;
            loading.OnPreLoadingProgress((i + 1f) / count * GAME_LATE_AWAKE_LOADING_PERCENT + GAME_AWAKE_LOADING_PERCENT);
            if (World.Time.RealTimeSinceStartup - mark < interval) continue;
            mark = World.Time.RealTimeSinceStartup;
            yield return null;
        }

        foreach (var blocker in model.GetGameStartBlockers())
        {
            if (blocker.IsDone) continue;
            DebugLog.Log(string.Format("Waiting for {0} to finish...", blocker));
            while (!blocker.IsDone) yield return null;
        }

        if (loading is not null)
        {
            loading.StartLoading();
            yield break;
        }
        DebugLog.Log("Loading time: " + (World.Time.RealTimeSinceStartup - start).ToString(CultureInfo.InvariantCulture));
        OnNewSceneStarted(World.Scenes.ActiveScene.Name);
    }

    // Runs what was queued before this round; actions queued meanwhile wait for the next frame or step.
    private static void RunQueuedTasks(Queue<Action?> queue)
    {
        if (!isGameLoaded) return;
        for (var pending = queue.Count; pending > 0; pending--) queue.Dequeue()?.Invoke();
    }

    internal static void ResetForTests()
    {
        instance = null;
        isGameLoaded = false;
    }
}
