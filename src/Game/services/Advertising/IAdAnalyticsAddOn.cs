namespace Kelto.Advertising;

/// <summary>The analytics add-on that comes with the ad mediation SDK.</summary>
public interface IAdAnalyticsAddOn
{
    void SetResourceList(AdResourceListType type, IReadOnlyList<string> list);
    void SetPurchaseSettingsList(AdPurchaseSettingsType type, IReadOnlyList<string> list);
    void SetAppUserId(string userId);
    void SetUserPrivacy(AdPrivacyRestriction restriction, bool flag, AdPrivacyReason reason);
    void SetUserInformation(IReadOnlyList<AdUserInfoItem> items);
    /// <summary>The app key is 8 hexadecimal digits.</summary>
    void Start(string appKey);
    void CustomActivity(string name);
    void Progress(string name, string? secondLevel, int score, AdProgressState state);
    void ImpressionData(string mediation, string data);
}
