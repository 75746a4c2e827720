namespace Kelto.Reporting;

/// <summary>
/// The event-analytics forwarder: each operation passes its arguments to the SDK unchanged, but for the resource
/// flow, told by <c>isSpend</c>, and the design event's id, its hierarchy joined with ":".
/// </summary>
public sealed class GameAnalyticsEvents(IEventAnalyticsSdk sdk)
{
    private const int DimensionCount = 3;
    private const string ErrorSeverity = "error";

    /// <summary>The custom user id is the saved device id; then the SDK is initialised.</summary>
    public void Start()
    {
        sdk.SetCustomId(GameState.Instance?.Udid ?? "");
        sdk.Initialize();
    }

    public void EventProgression(GAProgressionStatus progressionStatus, string stage) =>
        sdk.AddProgressionEvent(progressionStatus, null, stage, null, null);

    public void EventProgression(GAProgressionStatus progressionStatus, string stage, int score) =>
        sdk.AddProgressionEvent(progressionStatus, null, stage, null, score);

    public void EventProgression(GAProgressionStatus progressionStatus, string world, string stage) =>
        sdk.AddProgressionEvent(progressionStatus, world, stage, null, null);

    public void EventProgression(GAProgressionStatus progressionStatus, string world, string stage, int score) =>
        sdk.AddProgressionEvent(progressionStatus, world, stage, null, score);

    public void EventProgression(GAProgressionStatus progressionStatus, string world, string stage, string subStage) =>
        sdk.AddProgressionEvent(progressionStatus, world, stage, subStage, null);

    public void EventProgression(GAProgressionStatus progressionStatus, string world, string stage, string subStage, int score) =>
        sdk.AddProgressionEvent(progressionStatus, world, stage, subStage, score);

    /// <summary>An error event of severity "error".</summary>
    public void EventError(string message) => sdk.AddErrorEvent(ErrorSeverity, message);

    /// <summary>A business event.</summary>
    public void EventPurchase(string currencyCode, int amount, string itemType, string itemId, string cartType) =>
        sdk.AddBusinessEvent(currencyCode, amount, itemType, itemId, cartType);

    /// <summary>A resource event: flow "sink" for a spend, "source" for a gain.</summary>
    public void EventVirtualCurrency(bool isSpend, string currency, float amount, string itemType, string itemId) =>
        sdk.AddResourceEvent(isSpend ? "sink" : "source", currency, amount, itemType, itemId);

    /// <summary>A design event whose id is the hierarchy joined with ":".</summary>
    public void EventDesign(float eventValue, params string[] eventHierarchy) => sdk.AddDesignEvent(string.Join(':', eventHierarchy), eventValue);

    public void EventDesign(params string[] eventHierarchy) => sdk.AddDesignEvent(string.Join(':', eventHierarchy), null);

    public void EventRewardedVideo(GAAdAction actionType, string sdkName, string placementId) =>
        sdk.AddAdEvent(actionType, GAAdType.RewardedVideo, sdkName, placementId);

    public void EventInterstitial(GAAdAction actionType, string sdkName, string placementId) =>
        sdk.AddAdEvent(actionType, GAAdType.Interstitial, sdkName, placementId);

    /// <summary>Index 0, 1 or 2; any other fails an assertion.</summary>
    public void SetDimension(int dimensionSetIndex, string dimension)
    {
        DebugLog.Assert(dimensionSetIndex is >= 0 and < DimensionCount, "GA only supports 3 custom dimensions! Got index " + dimensionSetIndex);
        sdk.SetCustomDimension(dimensionSetIndex, dimension);
    }
}
