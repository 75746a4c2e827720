/*
 * Start subscribes to the SDK and starts it, and from then on the SDK's callbacks drive the work.
 * OnSettingsLoaded copies the listed keys into static maps, which RemoteBoolParam and its siblings
 * look up on each read, and OnReady lifts the loading hold. ReportStageComplete asks for input to
 * be disabled and hands the SDK OnStageCompleted, which asks for it back. The maps are plain
 * dictionaries that rely on the SDK raising its callbacks on the main thread.
 */
using System.Globalization;
using Kelto.Config;
using Kelto.UI.Messages;
using Sprintfield.Game.Services.Local;

namespace Kelto.Reporting;

/// <summary>
/// The publisher forwarder: starts the publisher SDK, copies its remote values into the process-wide maps that the
/// remote values read, forwards custom events and the stage report, and holds the loading screen until the SDK is
/// ready.
/// </summary>
public sealed class HalvarinEvents : ILoadingDelayer
{
    private readonly IPublisherSdk sdk;
    private readonly IReadOnlyList<string> remoteBoolKeys;
    private readonly IReadOnlyList<string> remoteFloatKeys;
    private readonly IReadOnlyList<string> remoteIntKeys;
    private readonly IReadOnlyList<string> remoteStringKeys;
    private readonly TelemetryChannel? telemetry;

    public HalvarinEvents(
        IPublisherSdk sdk,
        IReadOnlyList<string> remoteBoolKeys,
        IReadOnlyList<string> remoteFloatKeys,
        IReadOnlyList<string> remoteIntKeys,
        IReadOnlyList<string> remoteStringKeys,
        TelemetryChannel? telemetry = null)
    {
        this.sdk = sdk;
        this.remoteBoolKeys = remoteBoolKeys;
        this.remoteFloatKeys = remoteFloatKeys;
        this.remoteIntKeys = remoteIntKeys;
        this.remoteStringKeys = remoteStringKeys;
        this.telemetry = telemetry;
    }

    // The remote values of the whole process: filled on each settings load, never cleared.
    public static Dictionary<string, bool> RemoteBools { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, float> RemoteFloats { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, int> RemoteInts { get; } = new(StringComparer.Ordinal);
    public static Dictionary<string, string> RemoteStrings { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// False until Start, then true until OnReady.
    /// </summary>
    public bool ShouldDelayLoadingScript { get; set; }

    public bool IsLoadingStopper => true;

    /// <summary>
    /// Call once: another call would subscribe both handlers again. The flag is set and the
    /// handlers attached before the SDK starts, so a Ready raised during its Start is still heard
    /// and leaves the flag false.
    /// </summary>
    public void Start()
    {
        ShouldDelayLoadingScript = true;
        sdk.SettingsLoaded += OnSettingsLoaded;
        sdk.Ready += OnReady;
        sdk.Start();
    }

    public void Event(string name, string value1, string value2, string value3) => sdk.TrackEvent(name, value1, value2, value3);

    /// <summary>Sends nothing to the SDK; only the local telemetry keeps a trace of it.</summary>
    public void EventProgression(HalvarinProgressionStatus progressionStatus, int stageNumber) =>
        telemetry?.Call("Halvarin.EventProgression", ("status", progressionStatus), ("stage", stageNumber));

    /// <summary>Input stays off until the SDK answers; nothing times the answer out.</summary>
    public void ReportStageComplete(int stage, bool didWin)
    {
        DebugLog.Log(string.Format(CultureInfo.InvariantCulture, "Halvarin sending stage complete event, stage {0}, win? {1}. Disabling input..", stage, didWin));
        // Dispatched before the SDK is told, so that a callback arriving at once asks for input
        // back after this request, not before it.
        GlobalMessagesHub.Instance.Dispatch(new RequestDisableInputMessage());
        if (didWin) sdk.NotifyLevelCompleted(stage, OnStageCompleted, null);
        else sdk.NotifyLevelFailed(stage, OnStageCompleted, null);
    }

    /// <summary>
    /// A failed load does not stop the copy: whatever values the SDK holds are still taken, and the
    /// error is just logged.
    /// </summary>
    private void OnSettingsLoaded(bool success, PublisherSdkError error)
    {
        GlobalMessagesHub.Instance.Dispatch(RemoteConfigReceivedMessage.Instance);
        SetRemoteConfigValues();
        DebugLog.Log("Halvarin settings loaded: " + success);
        if (!success) DebugLog.LogWarning("Halvarin error: " + error);
    }

    /// <summary>
    /// A key the SDK lacks is skipped, so it keeps its value from an earlier load or stays absent.
    /// If a float key is absent, RemoteFloatParam gives its own default, not the -1 passed here.
    /// </summary>
    private void SetRemoteConfigValues()
    {
        foreach (var key in remoteBoolKeys)
        {
            if (sdk.HasValue(key)) RemoteBools[key] = sdk.GetValue(key, false);
        }
        foreach (var key in remoteFloatKeys)
        {
            // The second argument's type picks the GetValue overload: -1f reads a float, -1 an
            // int.
            if (sdk.HasValue(key)) RemoteFloats[key] = sdk.GetValue(key, -1f);
        }
        foreach (var key in remoteIntKeys)
        {
            if (sdk.HasValue(key)) RemoteInts[key] = sdk.GetValue(key, -1);
        }
        foreach (var key in remoteStringKeys)
        {
            if (sdk.HasValue(key)) RemoteStrings[key] = sdk.GetValue(key, "");
        }
    }

    private void OnReady()
    {
        // Cleared before the message goes out, so its handlers already see the hold lifted.
        ShouldDelayLoadingScript = false;
        GlobalMessagesHub.Instance.Dispatch(HalvarinReadyMessage.Instance);
        DebugLog.Log("Halvarin ready!");
    }

    private void OnStageCompleted()
    {
        DebugLog.Log("Halvarin stage complete callback called. Enabling input..");
        GlobalMessagesHub.Instance.Dispatch(new RequestEnableInputMessage());
        GlobalMessagesHub.Instance.Dispatch(new ReportStageCompleteCallbackReceivedMessage());
    }

    /// <summary>
    /// The maps are static and outlive each instance, so values would otherwise carry over between
    /// tests.
    /// </summary>
    internal static void ResetForTests()
    {
        RemoteBools.Clear();
        RemoteFloats.Clear();
        RemoteInts.Clear();
        RemoteStrings.Clear();
    }
}
