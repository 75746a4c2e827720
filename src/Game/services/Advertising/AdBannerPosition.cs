/*
 * Screen edge sent with a banner load; LoadBanner turns any non-Bottom position into Top.
 */
namespace Kelto.Advertising;

public enum AdBannerPosition
{
    Top = 0,
    Bottom = 1,
}
