using Kelto.Collections;
using Kelto.Reporting;
using Kelto.Utils;
using Kelto.Web;
using Sprintfield.Engine;

namespace Kelto.Config;

/// <summary>
/// Loads the framework's definitions document and hands it to the registered configurables. The document last
/// accepted is kept in the saved record; on top of it go the values for the device's country and those of the A/B
/// test chosen for this player. Nothing in this game calls <see cref="LoadConfig"/>, so it stays idle.
///
/// A document received (<see cref="OnConfigLoaded"/>): the same as the saved one changes nothing; one that differs from
/// a saved one is applied but not saved; the first one is saved and a test is chosen for the player, by chance
/// seeded from the device id (or by the test chooser, when tests are chosen by hand).
/// </summary>
public sealed partial class RemoteConfigManager : ILoadingDelayer
{
    public const string A_B_TESTS_LIST_KEY = "test";
    public const string A_B_TEST_ID_KEY = "id";
    public const string A_B_TEST_CHANCE_KEY = "chance";
    public const string A_B_TEST_PARAMS_KEY = "params";

    private readonly List<IConfigurable> configurables = [];
    private bool initialized;
    private bool doneLoadingRemoteConfig;
    private Dictionary<string, object?>? loadedConfig;

    public BIController? bi;
    public GameModel? gameModel;
    /// <summary>The test chooser picks the test instead of chance.</summary>
    public bool manuallyChooseTest;
    public AttributableStringsList availableTestIDs = new([]);
    public TextAsset? testConfig;
    public bool useTestConfig;
    /// <summary>The secure address of the host that serves the definitions documents.</summary>
    public string definitionsHost = "https://config.sprintfield.example";
    /// <summary>The definitions download in flight; nothing in this game starts one.</summary>
    public TextWebRequest? configRequest;

    public bool IsInitialized => initialized;

    public List<string> AvailableTestIDs => availableTestIDs;

    public bool ShouldDelayLoadingScript => !doneLoadingRemoteConfig;

    public bool IsLoadingStopper => false;

    /// <summary>The host, then the game's namespace and version: one document per release.</summary>
    public string ConfigUrl
    {
        get
        {
            DebugLog.Assert(gameModel is not null, "RemoteConfigManager has no game model");
            return definitionsHost + "/" + gameModel!.GameNamespace + "." + gameModel.StateManager?.ApplicationVersion + ".json";
        }
    }

    /// <summary>The document currently applied, overrides included; null before any.</summary>
    public Dictionary<string, object?>? LoadedConfig => loadedConfig;

    private static GameState State
    {
        get
        {
            DebugLog.Assert(GameState.Instance is not null, "RemoteConfigManager needs the saved state");
            return GameState.Instance!;
        }
    }

    /// <summary>Adds a configurable; once a document was loaded it takes it at once.</summary>
    public void Register(IConfigurable configurable)
    {
        DebugLog.Log("Registered Configurable: " + configurable);
        configurables.Add(configurable);
        if (initialized) Apply(configurable, loadedConfig, reload: false);
    }

    /// <summary>
    /// Starts from the saved document, with the overrides, and marks loading unfinished until a document arrives; the
    /// test document set on the asset, when it is to be used, arrives at once.
    /// </summary>
    public void LoadConfig()
    {
        DebugLog.Log("Loading config from: " + ConfigUrl);
        doneLoadingRemoteConfig = false;
        var config = JsonUtils.DictionaryFromJson(State.SavedJsonConfig);
        if (config is not null) ApplyOverrides(config);
        foreach (var configurable in configurables) Apply(configurable, config, reload: false);
        initialized = true;
        loadedConfig = config;
        if (useTestConfig && testConfig is not null)
        {
            DebugLog.LogError("Loading test config defined in RemoteConfigManager");
            OnConfigLoaded(JsonUtils.StripComments(testConfig.Text));
        }
    }

    /// <summary>The end of <see cref="configRequest"/>: its text is loaded and the request forgotten, or its error logged.</summary>
    public void OnConfigRequestCompleted(IWebRequest request)
    {
        var text = configRequest?.Text;
        var error = configRequest is null ? "no request" : configRequest.Error;
        if (string.IsNullOrEmpty(error)) configRequest = null;
        OnConfigRequestCompleted(error, text);
    }

    /// <summary>The end of the definitions download: its text, or the error it failed with.</summary>
    public void OnConfigRequestCompleted(string? error, string? text)
    {
        if (string.IsNullOrEmpty(error))
        {
            OnConfigLoaded(text);
            return;
        }
        DebugLog.LogError("Failed to load remote config: " + error);
        doneLoadingRemoteConfig = true;
    }

    public void OnConfigLoaded(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            DebugLog.LogError("No config");
            doneLoadingRemoteConfig = true;
            return;
        }
        DebugLog.Log("Got config: " + json);
        var saved = State.SavedJsonConfig;
        if (!string.IsNullOrEmpty(saved) && saved == json)
        {
            DebugLog.Log(LogTag.Web, "Same as saved config");
            doneLoadingRemoteConfig = true;
            return;
        }
        if (JsonUtils.DictionaryFromJson(json) is not { } document)
        {
            DebugLog.LogError("Failed to parse JSON");
            doneLoadingRemoteConfig = true;
            return;
        }
        loadedConfig = document;
        availableTestIDs = GetAvailableTestIDs(document);
        if (!string.IsNullOrEmpty(saved))
        {
            FinishLoadingConfig();
            return;
        }
        State.SavedJsonConfig = json;
        if (manuallyChooseTest) return;
        ChooseTest(SelectTestID(document));
    }

    /// <summary>Records the player's test, tells the social network, and applies the document with that test's values.</summary>
    public void ChooseTest(string? testID)
    {
        State.TestId = testID;
        bi?.Facebook.LogEvent("Test", null, new Dictionary<string, object> { [FacebookEvents.ContentID] = testID ?? "" });
        FinishLoadingConfig();
    }

    private void FinishLoadingConfig()
    {
        if (loadedConfig is not null) ApplyOverrides(loadedConfig);
        foreach (var configurable in configurables) Apply(configurable, loadedConfig, reload: true);
        doneLoadingRemoteConfig = true;
    }

    // One configurable that fails must not keep the document from the others.
    private static void Apply(IConfigurable configurable, Dictionary<string, object?>? config, bool reload)
    {
        try
        {
            if (reload) configurable.Reconfigure(config);
            else configurable.Init(config);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Configurable " + configurable + " failed to take the config: " + e);
        }
    }
}
