/*
 * Plays a publisher SDK on one queue of timed callbacks. Start only schedules the load, and
 * nothing is raised until Pump runs the callbacks that have come due, so the owner has to keep
 * calling it. The load swaps in the remote values, raises SettingsLoaded and then schedules Ready;
 * before that, reads see an empty set and return the caller's defaults. Level reports go through
 * the same queue and are counted until answered.
 */
using Kelto.Reporting;
using Sprintfield.Engine;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The publisher SDK played locally. <see cref="Start"/> reads the remote values from <c>remote-config.json</c>,
/// raises settings-loaded (success false for a missing or broken file) after <see cref="StandInSettings.SettingsLoadDelay"/>
/// and ready <see cref="StandInSettings.ReadyDelay"/> later. Level reports are answered after
/// <see cref="StandInSettings.LevelReportDelay"/>, or never while <see cref="StandInSettings.AutoAnswerLevelReports"/>
/// is off. Every call and callback goes to the telemetry channel.
/// </summary>
public sealed class LocalPublisherSdk : IPublisherSdk, IPumpedStandIn
{
    private readonly string? remoteConfigPath;
    private readonly StandInSettings settings;
    private readonly TelemetryChannel telemetry;
    private readonly GameTime time;
    private readonly CallbackQueue callbacks = new();
    private RemoteConfigFile config = RemoteConfigFile.Empty;

    public LocalPublisherSdk(string? remoteConfigPath, StandInSettings settings, TelemetryChannel telemetry, GameTime time)
    {
        this.remoteConfigPath = remoteConfigPath;
        this.settings = settings;
        this.telemetry = telemetry;
        this.time = time;
    }

    public event Action<bool, PublisherSdkError>? SettingsLoaded;
    public event Action? Ready;

    /// <summary>Level reports sent and not answered yet.</summary>
    public int PendingLevelReports { get; private set; }

    public void Start()
    {
        telemetry.Call("Start");
        After(settings.SettingsLoadDelay, LoadSettings);
    }

    public bool HasValue(string key)
    {
        var has = config.Has(key);
        telemetry.Call("HasValue", ("key", key), ("result", has));
        return has;
    }

    public bool GetValue(string key, bool defaultValue) => Logged(key, defaultValue, config.Get(key, defaultValue));

    public float GetValue(string key, float defaultValue) => Logged(key, defaultValue, config.Get(key, defaultValue));

    public int GetValue(string key, int defaultValue) => Logged(key, defaultValue, config.Get(key, defaultValue));

    public string GetValue(string key, string defaultValue) => Logged(key, defaultValue, config.Get(key, defaultValue));

    public void TrackEvent(string name, string value1, string value2, string value3) =>
        telemetry.Call("TrackEvent", ("name", name), ("value1", value1), ("value2", value2), ("value3", value3));

    public void NotifyLevelCompleted(int level, Action onCompleted, object? extraArgument) =>
        NotifyLevel("NotifyLevelCompleted", level, onCompleted);

    public void NotifyLevelFailed(int level, Action onCompleted, object? extraArgument) =>
        NotifyLevel("NotifyLevelFailed", level, onCompleted);

    public void Pump() => callbacks.RunDue(time.RealTimeSinceStartup);

    private void LoadSettings()
    {
        // Assigned before the event is raised, so a SettingsLoaded handler already reads the new
        // values.
        config = RemoteConfigFile.Load(remoteConfigPath);
        telemetry.Callback("SettingsLoaded", ("success", config.Loaded), ("error", config.Error));
        SettingsLoaded?.Invoke(config.Loaded, config.Error);
        // Scheduled after a failed load too, and counted from this moment: with delays of 0.3 and
        // 0.2, Ready comes no earlier than 0.5 seconds after Start.
        After(settings.ReadyDelay, () =>
        {
            telemetry.Callback("Ready");
            Ready?.Invoke();
        });
    }

    private void NotifyLevel(string operation, int level, Action onCompleted)
    {
        // Read once, when the report is sent: switching the setting on later does not answer
        // reports already left waiting.
        var answered = settings.AutoAnswerLevelReports;
        telemetry.Call(operation, ("level", level), ("willAnswer", answered));
        // Counted before the check, so a report that gets no answer stays pending for good.
        PendingLevelReports++;
        if (!answered) return;
        After(settings.LevelReportDelay, () =>
        {
            // Lowered before onCompleted runs, so a callback that reads the count or sends the
            // next report finds this one already settled.
            PendingLevelReports--;
            telemetry.Callback(operation + "Callback", ("level", level));
            onCompleted();
        });
    }

    private T Logged<T>(string key, T defaultValue, T result)
    {
        telemetry.Call("GetValue", ("key", key), ("default", defaultValue), ("result", result));
        return result;
    }

    /// <summary>
    /// Due times are absolute on the real-time clock that Pump compares against; both must use the
    /// same one.
    /// </summary>
    private void After(float delay, Action callback) => callbacks.Schedule(time.RealTimeSinceStartup + delay, callback);
}
