/*
 * Turns each analytics call into one telemetry call named "Analytics." plus the method's name,
 * with the arguments as name and value pairs. It keeps no state and checks no order, so calls made
 * before Start are recorded too.
 */
using Kelto.Advertising;

namespace Sprintfield.Game.Services.Local;

/// <summary>The ad SDK's analytics add-on played locally: every call recorded, the user id hashed, the app key never written.</summary>
internal sealed class LocalAdAnalyticsAddOn(TelemetryChannel telemetry) : IAdAnalyticsAddOn
{
    public void SetResourceList(AdResourceListType type, IReadOnlyList<string> list) =>
        telemetry.Call("Analytics.SetResourceList", ("type", type), ("list", list));

    public void SetPurchaseSettingsList(AdPurchaseSettingsType type, IReadOnlyList<string> list) =>
        telemetry.Call("Analytics.SetPurchaseSettingsList", ("type", type), ("list", list));

    public void SetAppUserId(string userId) => telemetry.Call("Analytics.SetAppUserId", ("userId", TelemetryIds.Hash(userId)));

    public void SetUserPrivacy(AdPrivacyRestriction restriction, bool flag, AdPrivacyReason reason) =>
        telemetry.Call("Analytics.SetUserPrivacy", ("restriction", restriction), ("flag", flag), ("reason", reason));

    public void SetUserInformation(IReadOnlyList<AdUserInfoItem> items)
    {
        // Ordinal keys keep names that differ only in case, such as "Age" and "age", as two
        // entries.
        var values = new Dictionary<string, object?>(items.Count, StringComparer.Ordinal);
        // The indexer lets a repeated name overwrite the earlier value, where Add would throw.
        // Dates become round-trip text, the same in every culture; other values, null included,
        // pass unchanged.
        foreach (var item in items) values[item.Name] = item.Value is DateTime date ? date.ToString("O", System.Globalization.CultureInfo.InvariantCulture) : item.Value;
        telemetry.Call("Analytics.SetUserInformation", ("items", values));
    }

    /// <summary>
    /// An empty key records false; a null one throws here, before anything is recorded.
    /// </summary>
    public void Start(string appKey) => telemetry.Call("Analytics.Start", ("appKeySet", appKey.Length > 0));

    public void CustomActivity(string name) => telemetry.Call("Analytics.CustomActivity", ("name", name));

    public void Progress(string name, string? secondLevel, int score, AdProgressState state) =>
        telemetry.Call("Analytics.Progress", ("name", name), ("secondLevel", secondLevel), ("score", score), ("state", state));

    /// <summary>
    /// The data string is passed on whole, without being parsed.
    /// </summary>
    public void ImpressionData(string mediation, string data) =>
        telemetry.Call("Analytics.ImpressionData", ("mediation", mediation), ("data", data));
}
