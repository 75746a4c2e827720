/*
 * The banner's states; on RootUIShownMessage, BannerView insets the menus only for Showing.
 */
namespace Kelto.Advertising;

public enum BannerState
{
    Unavailable = 0,
    Ready = 1,
    Showing = 2,
    Hidden = 3,
}
