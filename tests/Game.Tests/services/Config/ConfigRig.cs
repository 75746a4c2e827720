/*
 * Sets up what the configuration tests share: process-wide state, a log, a RemoteConfigManager and
 * a ProbeConfiguration that listens to it. A test hands a document to Remote or directly to
 * Manager, then reads the values through ConfigurationManager and the log through Messages and
 * Errors. Since much of the state is static, the rig clears it both when it is built and when it
 * is disposed, and two rigs must not be in use at once.
 */
using Kelto;
using Kelto.Config;
using Kelto.Utils;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services.Config;

/// <summary>
/// A fresh world and process state with a saved record for the device "device-1" in Germany, a remote-configuration
/// manager and a configuration manager that reads one parameter of each kind from the document and is registered with it.
/// </summary>
internal sealed class ConfigRig : IDisposable
{
    /// <summary>
    /// The four parameters may share the number 1 because each has its own enum type.
    /// </summary>
    public const IntParam Laps = (IntParam)1;
    public const FloatParam Speed = (FloatParam)1;
    public const BoolParam Fog = (BoolParam)1;
    public const StringParam Title = (StringParam)1;

    public ConfigRig(string country = "DE")
    {
        // Comes first, so that nothing set below is wiped again.
        CoreStatics.Reset();
        // The country selects the block of a document that is laid over the common values, "DE" by
        // default.
        LocaleUtils.ResetForTests(() => new PlatformLocale(country, "de", SystemLanguage.German));
        World = new CoreTestWorld();
        GameState.Instance = new GameState { Udid = "device-1" };
        // The namespace and the version both become part of the address that the configuration is
        // loaded from.
        Remote = new RemoteConfigManager { gameModel = new GameModel { GameNamespace = "com.example.game", StateManager = new GameStateManager { ApplicationVersion = "2.1" } } };
        Manager = new ProbeConfiguration
        {
            remoteConfigManager = Remote,
            intParamsConfig = [new() { param = Laps, remotePath = "race.laps" }],
            floatParamsConfig = [new() { param = Speed, remotePath = "race.speed" }],
            boolParamsConfig = [new() { param = Fog, remotePath = "fog" }],
            stringParamsConfig = [new() { param = Title, remotePath = "title" }],
        };
        // Registers the manager with Remote, so remoteConfigManager must be set before this call.
        Manager.OnGameAwake();
    }

    public CoreTestWorld World { get; }
    public RemoteConfigManager Remote { get; }
    public ProbeConfiguration Manager { get; }
    public GameState State => GameState.Instance!;

    /// <summary>
    /// Cuts each line after its first ": ", which ends the time prefix, so "1.25: No config"
    /// becomes "No config". A later ": " inside the message is kept.
    /// </summary>
    public IEnumerable<string> Messages => World.Texts.Select(t => t[(t.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    public IEnumerable<string> Errors => World.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Text[(l.Text.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    public static Dictionary<string, object?> Json(string json) => JsonUtils.DictionaryFromJson(json) ?? throw new ArgumentException("not a JSON object: " + json);

    public void Dispose()
    {
        World.Dispose();
        CoreStatics.Reset();
    }
}

/// <summary>Answers fixed fallbacks for values the document does not hold, and counts how often it took a document.</summary>
internal sealed class ProbeConfiguration : ConfigurationManager
{
    /// <summary>
    /// Init and Reconfigure are counted apart, so a test can tell a saved document taken at loading
    /// from one that arrived later.
    /// </summary>
    public int Inits { get; private set; }
    public int Reconfigures { get; private set; }

    public override void Init(Dictionary<string, object?>? config)
    {
        Inits++;
        base.Init(config);
    }

    public override void Reconfigure(Dictionary<string, object?>? config)
    {
        Reconfigures++;
        base.Reconfigure(config);
    }

    /// <summary>
    /// These four answers differ from the values the tests put in their documents, so a fallback is
    /// not mistaken for a value that was read.
    /// </summary>
    protected override bool _GetBool(ConfigurableBool configurable) => false;

    protected override int _GetInt(ConfigurableInt configurable) => -1;

    protected override float _GetFloat(ConfigurableFloat configurable) => -1;

    protected override string _GetString(ConfigurableString configurable) => "fallback";
}
