using Kelto.Reporting;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The event-analytics SDK played locally: each call is one line of the analytics telemetry, named after the
/// forwarder's event, with only the levels and values the call carries. The custom user id is written hashed.
/// </summary>
public sealed class LocalEventAnalyticsSdk(TelemetryChannel telemetry) : IEventAnalyticsSdk
{
    public void SetCustomId(string userId) => telemetry.Call("GameAnalytics.SetCustomId", ("userId", TelemetryIds.Hash(userId)));

    public void Initialize() => telemetry.Call("GameAnalytics.Initialize");

    public void AddProgressionEvent(GAProgressionStatus status, string? world, string stage, string? subStage, int? score)
    {
        // Only the levels and score the event has, so a reader never meets a null level.
        var arguments = new (string Name, object? Value)[5];
        var count = 0;
        arguments[count++] = ("status", status);
        if (world is not null) arguments[count++] = ("world", world);
        arguments[count++] = ("stage", stage);
        if (subStage is not null) arguments[count++] = ("subStage", subStage);
        if (score is { } points) arguments[count++] = ("score", points);
        telemetry.Call("GameAnalytics.EventProgression", arguments.AsSpan(0, count));
    }

    public void AddErrorEvent(string severity, string message) =>
        telemetry.Call("GameAnalytics.EventError", ("severity", severity), ("message", message));

    public void AddBusinessEvent(string currencyCode, int amount, string itemType, string itemId, string cartType) =>
        telemetry.Call("GameAnalytics.EventPurchase", ("currency", currencyCode), ("amount", amount), ("itemType", itemType), ("itemId", itemId), ("cartType", cartType));

    public void AddResourceEvent(string flow, string currency, float amount, string itemType, string itemId) =>
        telemetry.Call("GameAnalytics.EventVirtualCurrency", ("flow", flow), ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId));

    public void AddDesignEvent(string eventId, float? value)
    {
        if (value is { } number) telemetry.Call("GameAnalytics.EventDesign", ("id", eventId), ("value", number));
        else telemetry.Call("GameAnalytics.EventDesign", ("id", eventId));
    }

    public void AddAdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement) =>
        telemetry.Call(adType == GAAdType.RewardedVideo ? "GameAnalytics.EventRewardedVideo" : "GameAnalytics.EventInterstitial",
            ("action", action), ("adNetwork", sdkName), ("placement", placement));

    public void SetCustomDimension(int index, string dimension) =>
        telemetry.Call("GameAnalytics.SetDimension", ("index", index), ("dimension", dimension));
}
