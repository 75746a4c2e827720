using Kelto;
using Kelto.Utils;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// How the local stand-ins of the outside services behave, read from <c>stand-ins.json</c> in the data folder (every
/// entry optional; a missing file means the defaults). Delays are real seconds. The app keys are handed to the SDKs
/// and never logged.
/// </summary>
public sealed class StandInSettings
{
    public const string FileName = "stand-ins.json";

    /// <summary>The connectivity check answers offline while set.</summary>
    public bool Offline { get; set; }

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
        settings.Offline = JsonUtils.GetBool(values, "offline", settings.Offline);
        settings.AutoAnswerLevelReports = JsonUtils.GetBool(values, "autoAnswerLevelReports", settings.AutoAnswerLevelReports);
        settings.SettingsLoadDelay = Delay(values, "settingsLoadDelay", settings.SettingsLoadDelay);
        settings.ReadyDelay = Delay(values, "readyDelay", settings.ReadyDelay);
        settings.LevelReportDelay = Delay(values, "levelReportDelay", settings.LevelReportDelay);
        settings.AdLoadDelay = Delay(values, "adLoadDelay", settings.AdLoadDelay);
        settings.OpenLinks = JsonUtils.GetBool(values, "openLinks", settings.OpenLinks);
        settings.SocialInitDelay = Delay(values, "socialInitDelay", settings.SocialInitDelay);
        settings.SocialInitFails = JsonUtils.GetBool(values, "socialInitFails", settings.SocialInitFails);
        settings.SocialScreenDuration = Delay(values, "socialScreenDuration", settings.SocialScreenDuration);
        settings.AdsAnalyticsAppKey = JsonUtils.GetString(values, "adsAnalyticsAppKey", "") ?? "";
        settings.AdQualityAppKey = JsonUtils.GetString(values, "adQualityAppKey", "") ?? "";
        return settings;
    }

    // A negative or non-finite delay would schedule into the past or never: keep the default.
    private static float Delay(Dictionary<string, object?> values, string key, float defaultValue)
    {
        var value = JsonUtils.GetFloatFromJson(values, key, defaultValue);
        return float.IsFinite(value) && value >= 0 ? value : defaultValue;
    }
}
