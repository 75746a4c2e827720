using System.Globalization;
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
    /// <summary>How long an ad takes to load, unless its own entry says otherwise; also how long a banner's screen stays up.</summary>
    public float AdLoadDelay { get; set; } = 1f;
    public float? RewardedVideoLoadDelay { get; set; }
    public float? InterstitialLoadDelay { get; set; }
    public float? BannerLoadDelay { get; set; }
    /// <summary>Real seconds the bar of a rewarded video takes to fill.</summary>
    public float RewardedVideoDuration { get; set; } = 5f;
    /// <summary>When a watched rewarded video grants its reward.</summary>
    public AdRewardTiming RewardTiming { get; set; } = AdRewardTiming.OnCompletion;
    /// <summary>The share of loads, 0 to 1, that find an ad to show.</summary>
    public float RewardedVideoFillRate { get; set; } = 1f;
    public float InterstitialFillRate { get; set; } = 1f;
    public float BannerFillRate { get; set; } = 1f;
    /// <summary>Placements whose interstitials and rewarded videos are capped: they may not be shown.</summary>
    public IReadOnlyList<string> CappedPlacements { get; set; } = [];
    /// <summary>When set, the name a reward reports instead of the placement that was shown.</summary>
    public string? ReportedPlacement { get; set; }
    /// <summary>When set, the screen's density in place of the window's.</summary>
    public float? Dpi { get; set; }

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
        settings.Network = Choice(values, "network", settings.Network);
        if (JsonUtils.GetBool(values, "offline", false)) settings.Offline = true;
        settings.ProbeUrl = ProbeAddress(values, settings.ProbeUrl);
        settings.AutoAnswerLevelReports = JsonUtils.GetBool(values, "autoAnswerLevelReports", settings.AutoAnswerLevelReports);
        settings.SettingsLoadDelay = Delay(values, "settingsLoadDelay", settings.SettingsLoadDelay);
        settings.ReadyDelay = Delay(values, "readyDelay", settings.ReadyDelay);
        settings.LevelReportDelay = Delay(values, "levelReportDelay", settings.LevelReportDelay);
        settings.AdLoadDelay = Delay(values, "adLoadDelay", settings.AdLoadDelay);
        settings.RewardedVideoLoadDelay = OptionalDelay(values, "rewardedVideoLoadDelay");
        settings.InterstitialLoadDelay = OptionalDelay(values, "interstitialLoadDelay");
        settings.BannerLoadDelay = OptionalDelay(values, "bannerLoadDelay");
        settings.RewardedVideoDuration = Delay(values, "rewardedVideoDuration", settings.RewardedVideoDuration);
        settings.RewardTiming = Choice(values, "rewardTiming", settings.RewardTiming);
        settings.RewardedVideoFillRate = FillRate(values, "rewardedVideoFillRate", settings.RewardedVideoFillRate);
        settings.InterstitialFillRate = FillRate(values, "interstitialFillRate", settings.InterstitialFillRate);
        settings.BannerFillRate = FillRate(values, "bannerFillRate", settings.BannerFillRate);
        settings.CappedPlacements = Placements(values, "cappedPlacements");
        settings.ReportedPlacement = JsonUtils.GetString(values, "reportedPlacement") is { Length: > 0 } reported ? reported : null;
        settings.Dpi = Density(values, "dpi");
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

    // An enum entry by its value's name, in any case; the warning names the values in camel case, as the file writes them.
    private static T Choice<T>(Dictionary<string, object?> values, string key, T defaultValue) where T : struct, Enum
    {
        if (!values.ContainsKey(key)) return defaultValue;
        var text = JsonUtils.GetString(values, key);
        foreach (var choice in Enum.GetValues<T>())
        {
            if (string.Equals(text, choice.ToString(), StringComparison.OrdinalIgnoreCase)) return choice;
        }
        var names = Array.ConvertAll(Enum.GetNames<T>(), CamelCase);
        DebugLog.LogWarning("Stand-in setting " + key + " is '" + text + "', not " + string.Join(", ", names[..^1]) + " or " + names[^1] + "; using " + CamelCase(defaultValue.ToString()));
        return defaultValue;
    }

    private static string CamelCase(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    // Probes go out in the clear only to this machine.
    private static string ProbeAddress(Dictionary<string, object?> values, string defaultValue)
    {
        if (!values.ContainsKey("probeUrl")) return defaultValue;
        var url = JsonUtils.GetString(values, "probeUrl");
        if (WebAddress.IsAllowed(url)) return url!;
        DebugLog.LogWarning("Stand-in setting probeUrl '" + WebAddress.ForLog(url) + "' is not https (or http to this machine); using " + defaultValue);
        return defaultValue;
    }

    // Unset unless the entry is there and usable, so the shared ad delay applies.
    private static float? OptionalDelay(Dictionary<string, object?> values, string key)
    {
        if (!values.ContainsKey(key)) return null;
        var delay = Delay(values, key, float.NaN);
        return float.IsFinite(delay) ? delay : null;
    }

    private static float FillRate(Dictionary<string, object?> values, string key, float defaultValue)
    {
        if (!values.ContainsKey(key)) return defaultValue;
        var rate = JsonUtils.GetFloatFromJson(values, key, float.NaN);
        if (rate is >= 0 and <= 1) return rate;
        DebugLog.LogWarning("Stand-in setting " + key + " must be a number from 0 to 1; using " + defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    private static IReadOnlyList<string> Placements(Dictionary<string, object?> values, string key)
    {
        if (!values.ContainsKey(key)) return [];
        if (JsonUtils.GetList(values, key) is { } list && list.All(item => item is string))
        {
            return [.. list.Cast<string>()];
        }
        DebugLog.LogWarning("Stand-in setting " + key + " must be a list of placement names; none is capped");
        return [];
    }

    private static float? Density(Dictionary<string, object?> values, string key)
    {
        if (!values.ContainsKey(key)) return null;
        var dpi = JsonUtils.GetFloatFromJson(values, key, float.NaN);
        if (float.IsFinite(dpi) && dpi > 0) return dpi;
        DebugLog.LogWarning("Stand-in setting " + key + " must be a number of dots per inch above 0; using the window's");
        return null;
    }

    private static string Secret(Dictionary<string, object?> values, SecretSetting setting) => JsonUtils.GetString(values, setting.Entry, "") ?? "";

    // A negative or non-finite delay would schedule into the past or never: keep the default.
    private static float Delay(Dictionary<string, object?> values, string key, float defaultValue)
    {
        var value = JsonUtils.GetFloatFromJson(values, key, defaultValue);
        return float.IsFinite(value) && value >= 0 ? value : defaultValue;
    }
}
