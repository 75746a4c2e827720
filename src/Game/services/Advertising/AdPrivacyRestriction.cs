/*
 * Restriction that ConfigureAnalyticsAddOn sets through SetUserPrivacy before the add-on starts.
 */
namespace Kelto.Advertising;

public enum AdPrivacyRestriction
{
    DataRestricted = 0,
}
