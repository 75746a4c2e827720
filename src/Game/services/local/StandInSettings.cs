using Kelto;
using Kelto.Utils;
using Kelto.Web;
using Sprintfield.Engine.Web;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// How the local stand-ins of the outside services behave, read from <c>stand-ins.json</c> in the data folder (every
/// entry optional; a missing file means the defaults). Delays are real seconds. The keys and the events address are
/// handed to the SDKs and never logged (see <see cref="ReportSecrets"/>).
/// </summary>
public sealed class StandInSettings
{
    public const string FileName = "stand-ins.json";

    private NetworkMode modeBeforeOffline;

    public NetworkMode Network { get; set; } = NetworkMode.Online;

    /// <summary>
    /// The network is unreachable while set (the same as <see cref="NetworkMode.Offline"/>); cleared, it goes back to the
    /// mode it had before.
    /// </summary>
    public bool Offline
    {
        get => Network == NetworkMode.Offline;
        set
        {
            if (value == Offline) return;
            if (value) modeBeforeOffline = Network;
            Network = value ? NetworkMode.Offline : modeBeforeOffline;
        }
    }

    /// <summary>The address the connectivity tracker probes; https, or http to this machine.</summary>
    public string ProbeUrl { get; set; } = InternetConnectionChecker.DefaultUrlToPoll;

    /// <summary>When false, level reports are never answered (the game waits with input off).</summary>
    public bool AutoAnswerLevelReports { get; set; } = true;

    public float SettingsLoadDelay { get; set; } = 0.3f;
    /// <summary>After the settings have loaded.</summary>
    public float ReadyDelay { get; set; } = 0.2f;
    public float LevelReportDelay { get; set; } = 0.3f;
    public float AdLoadDelay { get; set; } = 1f;

    /// <summary>When set, links open with the desktop's own opener; otherwise the stand-in records and shows them.</summary>
    public bool OpenLinks { get; set; }

    /// <summary>From the social-network SDK's initialisation to its answer.</summary>
    public float SocialInitDelay { get; set; } = 0.5f;
    /// <summary>When set, every social-network initialisation fails.</summary>
    public bool SocialInitFails { get; set; }
    /// <summary>How long the social-network SDK's own screen covers the game after a successful initialisation; 0 for never.</summary>
    public float SocialScreenDuration { get; set; }

    public string AdsAnalyticsAppKey { get; set; } = "";
    public string AdQualityAppKey { get; set; } = "";
    public string AttributionDevKey { get; set; } = "";
    /// <summary>The address the studio's event sink would send to; it sends nothing yet.</summary>
    public string EventsEndpoint { get; set; } = "";
    public string EventsKey { get; set; } = "";

    /// <summary>The settings in the file at the path; a missing file gives the defaults, a broken one too, with a warning.</summary>
    public static StandInSettings Load(string path)
    {
        var settings = new StandInSettings();
        if (!File.Exists(path)) return settings;
        Dictionary<string, object?>? values;
        try
        {
            values = JsonUtils.DictionaryFromJson(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogWarning("Stand-in settings at " + path + " cannot be read, using the defaults: " + e.Message);
            return settings;
        }
        if (values is null)
        {
            DebugLog.LogWarning("Stand-in settings at " + path + " are not a JSON object, using the defaults");
            return settings;
        }
        settings.Network = Mode(values, settings.Network);
        if (JsonUtils.GetBool(values, "offline", false)) settings.Offline = true;
        settings.ProbeUrl = ProbeAddress(values, settings.ProbeUrl);
        settings.AutoAnswerLevelReports = JsonUtils.GetBool(values, "autoAnswerLevelReports", settings.AutoAnswerLevelReports);
        settings.SettingsLoadDelay = Delay(values, "settingsLoadDelay", settings.SettingsLoadDelay);
        settings.ReadyDelay = Delay(values, "readyDelay", settings.ReadyDelay);
        settings.LevelReportDelay = Delay(values, "levelReportDelay", settings.LevelReportDelay);
        settings.AdLoadDelay = Delay(values, "adLoadDelay", settings.AdLoadDelay);
        settings.OpenLinks = JsonUtils.GetBool(values, "openLinks", settings.OpenLinks);
        settings.SocialInitDelay = Delay(values, "socialInitDelay", settings.SocialInitDelay);
        settings.SocialInitFails = JsonUtils.GetBool(values, "socialInitFails", settings.SocialInitFails);
        settings.SocialScreenDuration = Delay(values, "socialScreenDuration", settings.SocialScreenDuration);
        settings.AdsAnalyticsAppKey = Secret(values, SecretSetting.AdsAnalyticsAppKey);
        settings.AdQualityAppKey = Secret(values, SecretSetting.AdQualityAppKey);
        settings.AttributionDevKey = Secret(values, SecretSetting.AttributionDevKey);
        settings.EventsEndpoint = Secret(values, SecretSetting.EventsEndpoint);
        settings.EventsKey = Secret(values, SecretSetting.EventsKey);
        return settings;
    }

    /// <summary>One log line per key: whether it is set and has its expected form, never the key.</summary>
    public void ReportSecrets()
    {
        SecretSetting.AdsAnalyticsAppKey.Report(AdsAnalyticsAppKey);
        SecretSetting.AdQualityAppKey.Report(AdQualityAppKey);
        SecretSetting.AttributionDevKey.Report(AttributionDevKey);
        SecretSetting.EventsEndpoint.Report(EventsEndpoint);
        SecretSetting.EventsKey.Report(EventsKey);
    }

    private static NetworkMode Mode(Dictionary<string, object?> values, NetworkMode defaultValue)
    {
        if (!values.ContainsKey("network")) return defaultValue;
        var text = JsonUtils.GetString(values, "network");
        foreach (var mode in Enum.GetValues<NetworkMode>())
        {
            if (string.Equals(text, mode.ToString(), StringComparison.OrdinalIgnoreCase)) return mode;
        }
        DebugLog.LogWarning("Stand-in setting network is '" + text + "', not online, offline or probe; using " + defaultValue.ToString().ToLowerInvariant());
        return defaultValue;
    }

    // Probes go out in the clear only to this machine.
    private static string ProbeAddress(Dictionary<string, object?> values, string defaultValue)
    {
        if (!values.ContainsKey("probeUrl")) return defaultValue;
        var url = JsonUtils.GetString(values, "probeUrl");
        if (WebAddress.IsAllowed(url)) return url!;
        DebugLog.LogWarning("Stand-in setting probeUrl '" + WebAddress.ForLog(url) + "' is not https (or http to this machine); using " + defaultValue);
        return defaultValue;
    }

    private static string Secret(Dictionary<string, object?> values, SecretSetting setting) => JsonUtils.GetString(values, setting.Entry, "") ?? "";

    // A negative or non-finite delay would schedule into the past or never: keep the default.
    private static float Delay(Dictionary<string, object?> values, string key, float defaultValue)
    {
        var value = JsonUtils.GetFloatFromJson(values, key, defaultValue);
        return float.IsFinite(value) && value >= 0 ? value : defaultValue;
    }
}
