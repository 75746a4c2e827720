namespace Kelto.Reporting;

/// <summary>
/// The publisher's outside SDK: starts with the game, delivers the remote values and takes custom events and stage
/// reports. Only the publisher forwarder <see cref="HalvarinEvents"/> calls it. Events and completion callbacks are
/// raised on the main thread.
/// </summary>
public interface IPublisherSdk
{
    /// <summary>May report success false; the values the SDK holds are readable from the handler on.</summary>
    event Action<bool, PublisherSdkError>? SettingsLoaded;

    event Action? Ready;

    /// <summary>Subscribe to <see cref="SettingsLoaded"/> and <see cref="Ready"/> first.</summary>
    void Start();

    bool HasValue(string key);

    /// <summary>The forwarder asks with false.</summary>
    bool GetValue(string key, bool defaultValue);

    /// <summary>The forwarder asks with -1.</summary>
    float GetValue(string key, float defaultValue);

    /// <summary>The forwarder asks with -1.</summary>
    int GetValue(string key, int defaultValue);

    /// <summary>The forwarder asks with the empty text.</summary>
    string GetValue(string key, string defaultValue);

    void TrackEvent(string name, string value1, string value2, string value3);

    void NotifyLevelCompleted(int level, Action onCompleted, object? extraArgument);

    void NotifyLevelFailed(int level, Action onCompleted, object? extraArgument);
}
