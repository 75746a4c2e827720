using System.Globalization;

namespace Kelto.Advertising;

/// <summary>
/// How tall the banner is on a screen: 50 dp on one at most 3.2 inches wide, else 90 dp, a dp being 1/160 inch. Both
/// the banner view, which moves the menus out of its way, and whatever draws the banner go by it.
/// </summary>
public static class BannerHeight
{
    public const float NarrowScreenInches = 3.2f;
    public const int NarrowScreenDp = 50;
    public const int WideScreenDp = 90;
    private const float DpPerInch = 160f;

    public static float PhysicalWidthInches(float screenWidthPixels, float dpi) => screenWidthPixels / dpi;

    public static int Dp(float screenWidthPixels, float dpi) =>
        PhysicalWidthInches(screenWidthPixels, dpi) <= NarrowScreenInches ? NarrowScreenDp : WideScreenDp;

    public static float Pixels(float screenWidthPixels, float dpi) => dpi / DpPerInch * Dp(screenWidthPixels, dpi);

    /// <summary>The log line that says which height was chosen and why.</summary>
    public static string Describe(float screenWidthPixels, float dpi) => string.Format(CultureInfo.InvariantCulture,
        "Assuming banner height is {0}dp. DPI: {1} ScreenWidth: {2}Physical width: {3} in",
        Dp(screenWidthPixels, dpi), dpi, screenWidthPixels, PhysicalWidthInches(screenWidthPixels, dpi));
}
