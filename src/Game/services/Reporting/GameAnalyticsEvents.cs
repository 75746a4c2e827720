using Sprintfield.Game.Services.Local;

namespace Kelto.Reporting;

/// <summary>
/// The event-analytics forwarder, for now a stand-in with no SDK behind it: each call is one line of the analytics
/// telemetry, with the arguments as the SDK would get them. Only what the race, the wallet and the error
/// reporter call so far.
/// </summary>
public sealed class GameAnalyticsEvents(TelemetryChannel? telemetry)
{
    private const int DimensionCount = 3;

    /// <summary>The custom user id is the saved device id, written hashed.</summary>
    public void Start() => telemetry?.Call("GameAnalytics.Start", ("userId", TelemetryIds.Hash(GameState.Instance?.Udid)));

    public void EventProgression(GAProgressionStatus progressionStatus, string stage) =>
        telemetry?.Call("GameAnalytics.EventProgression", ("status", progressionStatus), ("stage", stage));

    public void EventProgression(GAProgressionStatus progressionStatus, string stage, int score) =>
        telemetry?.Call("GameAnalytics.EventProgression", ("status", progressionStatus), ("stage", stage), ("score", score));

    public void EventVirtualCurrency(bool isSpend, string currency, float amount, string itemType, string itemId) =>
        telemetry?.Call("GameAnalytics.EventVirtualCurrency", ("flow", isSpend ? "sink" : "source"), ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId));

    /// <summary>An error event of severity "error".</summary>
    public void EventError(string message) => telemetry?.Call("GameAnalytics.EventError", ("severity", "error"), ("message", message));

    /// <summary>The event id is the hierarchy joined with ":".</summary>
    public void EventDesign(float eventValue, params string[] eventHierarchy) =>
        telemetry?.Call("GameAnalytics.EventDesign", ("id", string.Join(':', eventHierarchy)), ("value", eventValue));

    public void EventDesign(params string[] eventHierarchy) =>
        telemetry?.Call("GameAnalytics.EventDesign", ("id", string.Join(':', eventHierarchy)));

    /// <summary>An ad event of a rewarded video: the action, the ad network and the placement.</summary>
    public void EventRewardedVideo(GAAdAction actionType, string sdkName, string placementId) =>
        telemetry?.Call("GameAnalytics.EventRewardedVideo", ("action", actionType), ("adNetwork", sdkName), ("placement", placementId));

    /// <summary>An ad event of an interstitial: the action, the ad network and the placement.</summary>
    public void EventInterstitial(GAAdAction actionType, string sdkName, string placementId) =>
        telemetry?.Call("GameAnalytics.EventInterstitial", ("action", actionType), ("adNetwork", sdkName), ("placement", placementId));

    public void SetDimension(int dimensionSetIndex, string dimension)
    {
        DebugLog.Assert(dimensionSetIndex is >= 0 and < DimensionCount, "GA only supports 3 custom dimensions! Got index " + dimensionSetIndex);
        telemetry?.Call("GameAnalytics.SetDimension", ("index", dimensionSetIndex), ("dimension", dimension));
    }
}
