namespace Kelto.Reporting;

/// <summary>
/// The outside event-analytics SDK. Only the forwarder <see cref="GameAnalyticsEvents"/> calls it, and the error
/// reporter, which sends its one error event itself.
/// </summary>
public interface IEventAnalyticsSdk
{
    void SetCustomId(string userId);

    void Initialize();

    /// <summary>A progression event of one to three levels (world, stage, sub-stage), with an optional score.</summary>
    void AddProgressionEvent(GAProgressionStatus status, string? world, string stage, string? subStage, int? score);

    void AddErrorEvent(string severity, string message);

    void AddBusinessEvent(string currencyCode, int amount, string itemType, string itemId, string cartType);

    /// <summary><paramref name="flow"/> is "source" for a gain and "sink" for a spend.</summary>
    void AddResourceEvent(string flow, string currency, float amount, string itemType, string itemId);

    void AddDesignEvent(string eventId, float? value);

    void AddAdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement);

    /// <summary><paramref name="index"/> 0, 1 or 2 sets the first, second or third of the SDK's three custom dimensions.</summary>
    void SetCustomDimension(int index, string dimension);
}
