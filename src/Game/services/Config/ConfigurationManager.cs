/*
 * Backs the Value of the configurable types, which call the static getters here; those read four
 * static dictionaries shared by all callers. On waking, the manager registers with the remote
 * config manager, which hands it a document, or null, through Init and later Reconfigure; both
 * refill the dictionaries through LoadParams. A bound parameter that no load has filled goes to
 * the underscore methods of the singleton instance, so an instance must exist before such a read.
 */
using Kelto.Reporting;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Config;

/// <summary>
/// Resolves configurable values: a configurable bound to no parameter gives its static value; a bound one the value
/// read from the definitions document for its parameter, else what the concrete manager answers. Each load clears the
/// values read and reads every listed path again, booleans first, then whole numbers, decimals and texts; a path that
/// is missing or cannot be read is logged and skipped.
/// </summary>
public abstract class ConfigurationManager : ScriptableSingleton<ConfigurationManager>, IConfigurable
{
    /// <summary>
    /// A missing key means nothing was loaded, so a loaded false or 0 still counts as a value and
    /// keeps the concrete manager from being asked.
    /// </summary>
    protected static readonly Dictionary<BoolParam, bool> remoteBoolParams = new();
    protected static readonly Dictionary<IntParam, int> remoteIntParams = new();
    protected static readonly Dictionary<FloatParam, float> remoteFloatParams = new();
    /// <summary>
    /// A null text in the document is stored under its key, and GetString then returns that null
    /// without asking _GetString.
    /// </summary>
    protected static readonly Dictionary<StringParam, string?> remoteStringParams = new();

    [Required] public RemoteConfigManager? remoteConfigManager;
    public BIController? bi;
    public ParamConfig<BoolParam>[] boolParamsConfig = [];
    public ParamConfig<IntParam>[] intParamsConfig = [];
    public ParamConfig<FloatParam>[] floatParamsConfig = [];
    public ParamConfig<StringParam>[] stringParamsConfig = [];

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        // Register calls Init at once when LoadConfig has already run; otherwise Init comes with
        // LoadConfig. Without a manager no document arrives here.
        remoteConfigManager?.Register(this);
    }

    public virtual void Init(Dictionary<string, object?>? config) => LoadAllParams(config);

    public virtual void Reconfigure(Dictionary<string, object?>? config) => LoadAllParams(config);

    /// <summary>
    /// The static case is tested first, so an unbound configurable needs neither a loaded document
    /// nor an instance. Negation is left to the configurable's Value.
    /// </summary>
    public static bool GetBool(ConfigurableBool configurable) =>
        configurable.param == BoolParam.StaticValue ? configurable.staticValue
        : remoteBoolParams.TryGetValue(configurable.param, out var value) ? value
        : Instance._GetBool(configurable);

    public static int GetInt(ConfigurableInt configurable) =>
        configurable.param == IntParam.StaticValue ? configurable.staticValue
        : remoteIntParams.TryGetValue(configurable.param, out var value) ? value
        : Instance._GetInt(configurable);

    public static float GetFloat(ConfigurableFloat configurable) =>
        configurable.param == FloatParam.StaticValue ? configurable.staticValue
        : remoteFloatParams.TryGetValue(configurable.param, out var value) ? value
        : Instance._GetFloat(configurable);

    public static string? GetString(ConfigurableString configurable) =>
        configurable.param == StringParam.StaticValue ? configurable.staticValue
        : remoteStringParams.TryGetValue(configurable.param, out var value) ? value
        : Instance._GetString(configurable);

    /// <summary>
    /// Looks only at loaded values: the concrete manager is not asked, and no negate, offset,
    /// prefix or suffix is applied.
    /// </summary>
    public static bool GetBool(BoolParam param, bool defaultValue) => remoteBoolParams.GetValueOrDefault(param, defaultValue);

    public static int GetInt(IntParam param, int defaultValue) => remoteIntParams.GetValueOrDefault(param, defaultValue);

    public static float GetFloat(FloatParam param, float defaultValue) => remoteFloatParams.GetValueOrDefault(param, defaultValue);

    public static string? GetString(StringParam param, string? defaultValue) => remoteStringParams.GetValueOrDefault(param, defaultValue);

    /// <summary>
    /// Must return the raw value, since Value applies negate or the offset afterwards. Reading
    /// configurable.Value in an implementation would come straight back here and recurse without
    /// end.
    /// </summary>
    protected abstract bool _GetBool(ConfigurableBool configurable);

    protected abstract int _GetInt(ConfigurableInt configurable);

    protected abstract float _GetFloat(ConfigurableFloat configurable);

    protected abstract string? _GetString(ConfigurableString configurable);

    internal static void ClearForTests()
    {
        remoteBoolParams.Clear();
        remoteIntParams.Clear();
        remoteFloatParams.Clear();
        remoteStringParams.Clear();
        ResetForTests();
    }

    private void LoadAllParams(Dictionary<string, object?>? config)
    {
        // Clearing comes before the null check, so a null document also drops the earlier values
        // and bound parameters fall back to the concrete manager.
        remoteBoolParams.Clear();
        remoteIntParams.Clear();
        remoteFloatParams.Clear();
        remoteStringParams.Clear();
        if (config is null) return;
        LoadParams(config, boolParamsConfig, remoteBoolParams, static (node, key) => JsonUtils.GetBool(node, key, false));
        LoadParams(config, intParamsConfig, remoteIntParams, static (node, key) => JsonUtils.GetIntFromJson(node, key, 0));
        LoadParams(config, floatParamsConfig, remoteFloatParams, static (node, key) => JsonUtils.GetFloatFromJson(node, key, 0));
        // Texts are taken as they stand: a number where a text belongs is a failure to read.
        LoadParams(config, stringParamsConfig, remoteStringParams, static (node, key) => (string?)node[key]);
    }

    /// <summary>
    /// With the path "ads.banner.delay" the loop steps into "ads" and then "banner", and "delay" is
    /// read from the object reached. A path without a dot skips the loop and reads from the root.
    /// When two entries share a parameter, the later one that reads successfully wins.
    /// </summary>
    private static void LoadParams<TParam, TValue>(Dictionary<string, object?> config, ParamConfig<TParam>[] entries,
        Dictionary<TParam, TValue> values, Func<Dictionary<string, object?>, string, TValue> read)
        where TParam : struct, Enum
    {
        foreach (var entry in entries)
        {
            // The try sits inside the loop so that a bad entry costs only itself. A null on the
            // way passes the cast and fails at the next lookup, hence NullReferenceException;
            // other exception types leave the method and end the load.
            try
            {
                var parts = entry.remotePath.Split('.');
                var node = config;
                string? missing = null;
                for (var i = 0; i < parts.Length - 1 && missing is null; i++)
                {
                    // Anything but an object on the way fails the cast: a document of another shape.
                    if (node.TryGetValue(parts[i], out var next)) node = (Dictionary<string, object?>)next!;
                    else missing = parts[i];
                }
                // Checked only when the walk succeeded, so the log names the first key that was
                // missing.
                if (missing is null && !node.ContainsKey(parts[^1])) missing = parts[^1];
                if (missing is not null)
                {
                    DebugLog.Log("Didn't find path in remote config " + entry.remotePath + ", stopped at: " + missing);
                    continue;
                }
                values[entry.param] = read(node, parts[^1]);
            }
            catch (Exception e) when (e is InvalidCastException or NullReferenceException)
            {
                DebugLog.LogError("Failed to read path in remote config " + entry.remotePath);
            }
        }
    }
}
