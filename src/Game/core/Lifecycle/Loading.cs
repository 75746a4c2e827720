using System.Collections;
using System.Globalization;
using Kelto.Reporting;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto;

/// <summary>
/// The loading screen. Its progress runs in three stretches: the controllers' waking passes up to
/// <see cref="afterPreLoadingProgress"/>; the wait for the loading delayers (at most
/// <see cref="timeToWaitForDelayersAfterPreLoading"/> real seconds) up to <see cref="afterDelayersProgress"/>; the
/// background load of the main scene up to just below 1. The loaded scene is held until <see cref="minLoadingTime"/>
/// scaled seconds have passed since the loading scene was loaded, then activated, unless an error was reported first.
/// </summary>
public class Loading : KeltoBehaviour
{
    private const float DelayerPollSeconds = 0.05f;

    public string loadedScene = "";
    /// <summary>When set, names the scene to load instead of <see cref="loadedScene"/>.</summary>
    public ISceneModel? _loadedScene;
    public Label? loadingTipTextBox;
    public SceneObject? loadingErrorTextBox;
    public Label? loadingProgressText;
    public float minLoadingTime;
    public bool isLandscape = true;
    public bool allowAutoRotate = true;
    public float afterPreLoadingProgress = 0.5f;
    public float afterDelayersProgress = 0.6f;
    public float timeToWaitForDelayersAfterPreLoading = 2;
    /// <summary>One per visit: visit v shows tip v while there are that many.</summary>
    public List<string> loadingTips = [];
    /// <summary>Consulted in list order; a finished one is never asked again.</summary>
    public List<ILoadingDelayer> _loadingDelayers = [];

    private readonly Queue<ILoadingDelayer> loadingDelayers = new();
    private SceneLoadOperation? loadingOperation;
    private bool hadError;

    protected override void OnCreate()
    {
        hadError = false;
        World.Screen.NeverSleep = true;
        ScreenOrientationUtils.LockOrientation();
        if (allowAutoRotate)
        {
            World.Screen.Orientation = ScreenOrientation.AutoRotation;
            AllowAutorotateToDefaultOrientations();
        }
        foreach (var delayer in _loadingDelayers) loadingDelayers.Enqueue(delayer);
    }

    protected override void OnEnable()
    {
        ErrorReporter.OnError -= OnLoadingError;
        ErrorReporter.OnError += OnLoadingError;
    }

    protected override void OnDisable() => ErrorReporter.OnError -= OnLoadingError;

    protected override void OnStart()
    {
        if (loadingTipTextBox is null || loadingTips.Count == 0) return;
        // No saved record (it could not be loaded) counts as an unknown visit: a random tip.
        var visit = GameState.Instance?.Visits ?? 0;
        var tip = visit >= 1 && visit <= loadingTips.Count ? loadingTips[(int)visit - 1] : RandomUtils.ChooseRandom(loadingTips);
        loadingTipTextBox.Text = tip.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    protected override void OnUpdate()
    {
        if (World.Input.BackKeyWentDown) World.Quit();
    }

    /// <summary>Called by the start-up component once the controllers woke and the blockers are done.</summary>
    public void StartLoading()
    {
        if (DelayersDone()) LoadScene();
        else StartRoutine(WaitForDelayers());
    }

    public void OnPreLoadingProgress(float value) => OnProgress(afterPreLoadingProgress * value);

    public virtual void OnProgress(float progress)
    {
        if (loadingProgressText is not null) loadingProgressText.Text = progress.ToString("P0", CultureInfo.CurrentCulture);
    }

    /// <summary>Activates the loaded scene, when it is loaded.</summary>
    public virtual void OnDoneWaitingForLoading()
    {
        if (loadingOperation is not null) loadingOperation.AllowSceneActivation = true;
    }

    public void StartGame() => OnDoneWaitingForLoading();

    public void AllowAutorotateToDefaultOrientations()
    {
        if (isLandscape) ScreenOrientationUtils.AllowAutorotateToLandscapeOrientations();
        else ScreenOrientationUtils.AllowAutorotateToPortraitOrientations();
    }

    /// <summary>
    /// Loads the scene in the background, reporting progress / 0.9 each frame until the engine holds it loaded
    /// (0.9), then hands over the load; the scene activates by itself only when <paramref name="autoChangeScene"/>.
    /// </summary>
    public Routine LoadScene(string sceneName, Action<float> onProgress, Action<SceneLoadOperation> onLoaded, bool autoChangeScene) =>
        StartRoutine(LoadRoutine(sceneName, onProgress, onLoaded, autoChangeScene));

    private IEnumerator LoadRoutine(string sceneName, Action<float> onProgress, Action<SceneLoadOperation> onLoaded, bool autoChangeScene)
    {
        var operation = World.Scenes.LoadSceneInBackground(sceneName, autoChangeScene);
        while (operation.Progress < SceneManager.HeldProgress)
        {
            onProgress(operation.Progress / SceneManager.HeldProgress);
            yield return null;
        }
        onLoaded(operation);
    }

    private bool DelayersDone()
    {
        while (loadingDelayers.Count > 0)
        {
            var head = loadingDelayers.Peek();
            if (head.ShouldDelayLoadingScript)
            {
                DebugLog.Log(LogTag.LowPriority, "Loading waiting for " + head);
                return false;
            }
            loadingDelayers.Dequeue();
        }
        return true;
    }

    private IEnumerator WaitForDelayers()
    {
        var start = World.Time.RealTimeSinceStartup;
        var end = start + timeToWaitForDelayersAfterPreLoading;
        var poll = new WaitForRealSeconds(DelayerPollSeconds);
        var p = 0f;
        while (!DelayersDone() && p < 1)
        {
            p = end > start ? Math.Clamp((World.Time.RealTimeSinceStartup - start) / (end - start), 0, 1) : 1;
            OnProgress(afterPreLoadingProgress + p * (afterDelayersProgress - afterPreLoadingProgress));
            yield return poll;
        }
        OnProgress(afterDelayersProgress);
        loadingDelayers.Clear();
        LoadScene();
    }

    private void LoadScene()
    {
        var sceneName = _loadedScene is not null ? _loadedScene.SceneName : loadedScene;
        LoadScene(sceneName, OnSceneProgress, OnDoneLoading, autoChangeScene: false);
    }

    private void OnSceneProgress(float progress) => OnProgress(afterDelayersProgress + (1 - afterDelayersProgress) * progress);

    private void OnDoneLoading(SceneLoadOperation operation)
    {
        DebugLog.Log("Loading complete! No error: " + !hadError);
        if (hadError) return;
        loadingOperation = operation;
        var waited = World.Time.TimeSinceSceneLoad;
        if (waited >= minLoadingTime) OnDoneWaitingForLoading();
        else CoroutineUtils.DelaySeconds(this, OnDoneWaitingForLoading, minLoadingTime - waited);
    }

    private void OnLoadingError(string text)
    {
        ErrorReporter.OnError -= OnLoadingError;
        hadError = true;
        if (loadingErrorTextBox is null) return;
        loadingErrorTextBox.SetActive(true);
        var textBox = loadingErrorTextBox.GetComponentInChildren<Label>(includeInactive: true);
        if (textBox is not null) textBox.Text = text;
    }
}
