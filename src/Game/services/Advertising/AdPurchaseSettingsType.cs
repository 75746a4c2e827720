/*
 * Picks which purchase list a SetPurchaseSettingsList call fills while analytics is configured.
 */
namespace Kelto.Advertising;

public enum AdPurchaseSettingsType
{
    PurchaseItems = 0,
    ItemCategories = 1,
    PurchasePlacements = 2,
}
